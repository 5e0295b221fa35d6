namespace Numora.Game.Board;

/// <summary>The run of exponents that new blocks are drawn from. It climbs behind the highest block.</summary>
public readonly record struct ValueWindow(int Min, int Max)
{
    /// <summary>How far the top of the window stays below the highest block.</summary>
    public const int DefaultDistance = 7;

    private const int DropsTwosAt = 11;
    private const int DropsFoursAt = 14;
    private const int FollowsFrom = 16;

    public bool IsValid => BlockValue.IsValid(Min) && BlockValue.IsValid(Max);

    public static ValueWindow Opening(int size) => new(BlockValue.LowestExp, size);

    /// <summary>The window once a block of <paramref name="exp"/> was made: two single steps at first, then it follows.</summary>
    public ValueWindow After(int exp, int size, int distance)
    {
        if (exp >= FollowsFrom)
        {
            int top = exp - distance;
            return top > Max ? new ValueWindow(Math.Max(top - size + 1, BlockValue.LowestExp), top) : this;
        }

        bool steps = (exp >= DropsTwosAt && Min == 1) || (exp == DropsFoursAt && Min == 2);
        return steps ? new ValueWindow(Min + 1, Max + 1) : this;
    }
}

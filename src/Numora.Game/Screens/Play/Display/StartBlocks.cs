namespace Numora.Game.Screens;

/// <summary>The blocks that a new game may start from, and their prices in diamonds, position by position.</summary>
public readonly record struct StartBlocks(IReadOnlyList<int> Exps, IReadOnlyList<int> Costs)
{
    private const int BeginnersBestScore = 4096;

    public static bool AreOffered(BigInteger bestScore) => bestScore > BeginnersBestScore;

    /// <summary>The choice of a player whose highest block ever has this exponent.</summary>
    public static StartBlocks For(int maxExp) => maxExp switch
    {
        >= 200 => new([1, 20, 30, 40, 50, 60, 70, 80, 90, 100], [0, 1000, 1500, 2000, 2500, 3000, 3500, 4000, 4500, 5000]),
        >= 100 => new([1, 20, 30, 40, 41, 42, 43, 44, 45, 46], [0, 500, 1000, 2000, 2100, 2200, 2300, 2400, 2500, 2600]),
        >= 60 => new([1, 20, 30, 31, 32, 33, 34, 35, 36, 37], [0, 500, 1000, 1100, 1200, 1300, 1400, 1500, 1600, 1700]),
        >= 30 => new([1, 10, 11, 12, 14, 15, 16, 20, 21, 22], [0, 100, 200, 300, 400, 500, 600, 800, 900, 1000]),
        >= 21 => new([1, 10, 11, 12, 14, 15, 16], [0, 100, 200, 300, 400, 500, 600]),
        _ => new([1, 10, 11, 12], [0, 100, 200, 300]),
    };
}

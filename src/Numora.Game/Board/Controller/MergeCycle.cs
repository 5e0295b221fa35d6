namespace Numora.Game.Board;

/// <summary>
/// The state of the board's merge cycle, written here and nowhere else. A chain that is merging owes the cycle an end of
/// its own, so no other end is taken before it; an end that waits out animations is replaced by a newer one, so a lost
/// game is announced once; a board that waits for its refill is not lost.
/// </summary>
/// <param name="owner">The board, whose destruction cancels what waits.</param>
/// <param name="end">What follows a move, once the cycle may end.</param>
internal sealed class MergeCycle(Node owner, Action end)
{
    private DelayedCall? _pendingEnd;

    /// <summary>A chain is merging, and its end will come from that merge.</summary>
    public bool IsMerging { get; private set; }

    /// <summary>Removed blocks wait to be replaced.</summary>
    public bool AwaitsRefill { get; private set; }

    /// <summary>Whether an end taken now would end the cycle: not while a merge that owes its own end runs.</summary>
    public bool MayEnd => !IsMerging;

    public void BeginMerge() => IsMerging = true;

    /// <summary>The merge's animation is over; its cycle's end follows through <see cref="EndAfter"/>.</summary>
    public void FinishMerge() => IsMerging = false;

    /// <summary>Waits for the refill, during which the board is not lost, and then goes on.</summary>
    public void AwaitRefill(float seconds, Action onRefilled)
    {
        AwaitsRefill = true;
        owner.Delay(seconds, () =>
        {
            AwaitsRefill = false;
            onRefilled();
        });
    }

    /// <summary>Ends the cycle after its animations, in place of an end still waiting.</summary>
    public void EndAfter(float seconds)
    {
        _pendingEnd = _pendingEnd?.Again(seconds) ?? owner.Delay(seconds, end);
    }

    /// <summary>Ends the cycle now.</summary>
    public void End() => end();
}

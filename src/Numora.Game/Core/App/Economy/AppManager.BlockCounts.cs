namespace Numora.Game.Core;

// How many blocks of each value the player has made. The totals reach the profile when the board is saved.
public sealed partial class AppManager
{
    public void onSingleMerge(int newExp) => AddBlocks(Globals.intermediateBlocks, newExp, 1);

    /// <summary>Values that a game may yet make for the first time, whose counts are made ahead.</summary>
    private const int NewValuesAhead = 16;

    // Counts made ahead for the values that a player makes for the first time.
    private static readonly Stack<BlocksCollected> SpareCounts = new(NewValuesAhead);

    /// <summary>
    /// Reads the player's totals at the start of a game, not at the end of its first move, with room and counts made ahead
    /// for the values that the game makes for the first time.
    /// </summary>
    public static void LoadBlockTotals()
    {
        List<BlocksCollected> totals = Globals.userBlocksCollected ??= BlocksCollected.ListIn(Globals.userProfile.blocks);
        totals.EnsureCapacity(totals.Count + NewValuesAhead);
        Globals.intermediateBlocks.EnsureCapacity(NewValuesAhead);
        while (SpareCounts.Count < NewValuesAhead)
        {
            SpareCounts.Push(new BlocksCollected());
        }
    }

    /// <summary>
    /// Folds the counts of the merge cycle into the player's totals. The cycle's entries stay, emptied, for the values that
    /// later moves make again.
    /// </summary>
    public void onMergeCycleComplete()
    {
        List<BlocksCollected> totals = Globals.userBlocksCollected ??= BlocksCollected.ListIn(Globals.userProfile.blocks);
        foreach (BlocksCollected merged in Globals.intermediateBlocks)
        {
            if (merged.count > 0)
            {
                AddBlocks(totals, merged.block, merged.count);
                merged.count = 0;
            }
        }
    }

    private static void AddBlocks(List<BlocksCollected> counts, int exp, int count)
    {
        foreach (BlocksCollected entry in counts)
        {
            if (entry.block == exp)
            {
                entry.count += count;
                return;
            }
        }

        BlocksCollected added = SpareCounts.TryPop(out BlocksCollected? spare) ? spare : new BlocksCollected();
        (added.block, added.count) = (exp, count);
        counts.Add(added);
    }
}

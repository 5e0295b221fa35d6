namespace Numora.Game.Core;

// How many blocks of each value the player has made. The totals reach the profile when the board is saved.
public sealed partial class AppManager
{
    public void onSingleMerge(int newExp) => AddBlocks(Globals.intermediateBlocks, newExp, 1);

    /// <summary>Folds the counts of the merge cycle into the player's totals.</summary>
    public void onMergeCycleComplete()
    {
        List<BlocksCollected> totals = Globals.userBlocksCollected ??= BlocksCollected.ListIn(Globals.userProfile.blocks);
        foreach (BlocksCollected merged in Globals.intermediateBlocks)
        {
            AddBlocks(totals, merged.block, merged.count);
        }

        Globals.intermediateBlocks.Clear();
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

        counts.Add(new BlocksCollected { block = exp, count = count });
    }
}

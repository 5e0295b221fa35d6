namespace Numora.Game.Board;

public sealed partial class BlockAnimManager
{
    /// <summary>The plainer merge: every burst flies straight to the anchor, which blends into its new colour.</summary>
    public void sprite_runBlockDestroyAnim(Block anchor, IEnumerable<Block> mergingBlocks, Action? onComp)
    {
        Block[] blocks = [.. mergingBlocks];
        sprite_generateNewAnimObjsIfNeeded(blocks.Length);
        foreach (Block block in blocks)
        {
            FreeBurst().sprite_runAnim(block, anchor, anchor.ValueExp, onCompletion: null, path: [], isLastBlock: false);
        }

        anchor.RunMergeAnim(onComp);
    }
}

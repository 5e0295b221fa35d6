/*
 * Starts one tail child per merging block, aimed at the anchor, and then the anchor's own merge
 * animation. Only the anchor receives onComp, so the callback does not wait for the tails. With no
 * merging blocks, the anchor still animates.
 */
namespace Numora.Game.Board;

/// <summary>Another merge effect: a tail from each merging block into the one that receives them. Tails are reused.</summary>
public sealed class AnimationController : Node
{
    public AnimationController() => Singletons.Set(this);

    public static AnimationController? instance => Singletons.Find<AnimationController>();

    public void runMergeAnimation(Block anchor, IEnumerable<Block> mergingBlocks, Action? onComp)
    {
        foreach (Block block in mergingBlocks)
        {
            FreeTail().runAnim(anchor, block);
        }

        anchor.RunMergeAnim(onComp);
    }

    public void sprite_runMergeAnimation(Block anchor, IEnumerable<Block> mergingBlocks, Action? onComp)
    {
        foreach (Block block in mergingBlocks)
        {
            FreeTail().sprite_runAnim(anchor, block);
        }

        anchor.sprite_RunMergeAnim(onComp);
    }

    /// <summary>
    /// A started tail is Active and so no longer free, which gives each block of one loop a
    /// different tail.
    /// </summary>
    private MergeAnim FreeTail() =>
        Children.OfType<MergeAnim>().FirstOrDefault(static tail => tail.isFree) ?? Add(new MergeAnim());
}

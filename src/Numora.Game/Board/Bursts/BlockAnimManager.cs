namespace Numora.Game.Board;

/// <summary>The layer in front of the blocks on which merged blocks burst. It reuses its bursts.</summary>
public sealed partial class BlockAnimManager : Node
{
    public BlockAnimManager() => Singletons.Set(this);

    public static BlockAnimManager? instance => Singletons.Find<BlockAnimManager>();

    public static IReadOnlyList<Sprite> blockDeatorySprites => BurstArt.Shards;

    public static IReadOnlyList<Sprite> starsSprites => BurstArt.Glints;

    /// <param name="pos">The canvas positions of the chain's blocks, from <paramref name="mergingBlock"/> to the last.</param>
    public void sprite_runBlockDestroyAnim(
        Block mergingBlock, Block anchor, int newExp, Action? onComp, Vector2[] pos, bool islast) =>
        FreeBurst().sprite_runAnim(mergingBlock, anchor, newExp, onComp, pos, islast);

    private BlockDestroyAnimController FreeBurst() =>
        Children.OfType<BlockDestroyAnimController>().FirstOrDefault(static burst => burst.isFree)
        ?? Add(new BlockDestroyAnimController());
}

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
        Block mergingBlock, Block anchor, int newExp, Action? onComp, ReadOnlySpan<Vector2> pos, bool islast) =>
        FreeBurst().sprite_runAnim(mergingBlock, anchor, newExp, onComp, pos, islast);

    /// <summary>The bursts that are not playing, in the order they were made.</summary>
    public List<BlockDestroyAnimController> sprite_getFreeBlockDestroyAnimControllerObjs() =>
        [.. Children.OfType<BlockDestroyAnimController>().Where(static burst => burst.isFree)];

    /// <summary>Makes bursts until <paramref name="count"/> of them are free. The pool only grows.</summary>
    public void sprite_generateNewAnimObjsIfNeeded(int count)
    {
        int free = 0;
        for (int i = 0; i < Children.Count; i++)
        {
            free += Children[i] is BlockDestroyAnimController { isFree: true } ? 1 : 0;
        }

        sprite_instantiateBlockDestroyAnimControllerObjects(count - free);
    }

    /// <summary>Gives every burst room for a path of <paramref name="length"/> points.</summary>
    public void ReservePaths(int length)
    {
        for (int i = 0; i < Children.Count; i++)
        {
            (Children[i] as BlockDestroyAnimController)?.ReservePath(length);
        }
    }

    private void sprite_instantiateBlockDestroyAnimControllerObjects(int n)
    {
        for (int i = 0; i < n; i++)
        {
            Add(new BlockDestroyAnimController());
        }
    }

    /// <summary>The first burst that is not playing, or a new one.</summary>
    private BlockDestroyAnimController FreeBurst()
    {
        for (int i = 0; i < Children.Count; i++)
        {
            if (Children[i] is BlockDestroyAnimController { isFree: true } burst)
            {
                return burst;
            }
        }

        return Add(new BlockDestroyAnimController());
    }
}

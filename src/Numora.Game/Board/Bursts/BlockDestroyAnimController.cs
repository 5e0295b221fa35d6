namespace Numora.Game.Board;

/// <summary>
/// One burst: a block breaks into drops, which then travel along the chain and take the colour of the new value.
/// The burst of the chain's last block stays, and gathers into a block again.
/// </summary>
public sealed class BlockDestroyAnimController : Node
{
    private const float Tick = 1.5f * GameCore.frameTime;
    private const float TravelSeconds = 0.30000597f;
    private const float TravellingScale = 0.4f;

    /// <summary>A travelling burst gathers no further than this frame, so it stays a swarm.</summary>
    private const int SwarmFrame = 8;

    private readonly Flipbook blockImage = new(BlockAnimManager.blockDeatorySprites);
    private readonly Flipbook starImage = new(BlockAnimManager.starsSprites);

    public BlockDestroyAnimController()
    {
        AddRange(blockImage, starImage);
        Active = false;
    }

    public bool isFree => !Active;

    private int LastFrame => blockImage.FrameCount - 1;

    /// <param name="posArray">The path to the anchor; without one the burst flies straight there and keeps its colour.</param>
    public void sprite_runAnim(Block block, Block anchor, int newExp, Action? onCompletion, Vector2[]? posArray, bool isLastBlock)
    {
        blockImage.Size = starImage.Size = anchor.Size * BurstArt.Reach;
        blockImage.Color = block.bgImage.Color;
        starImage.Color = ThemeManager.CurrentTheme.IsLight ? block.bgImage.Color.Darken(0.15f) : SKColors.White;
        (WorldPosition, Scale, Active) = (block.WorldPosition, 1, true);
        BringToFront();

        Vector2 target = anchor.WorldPosition;
        Action travel = posArray is null
            ? () => this.MoveToWorld(target, LastFrame * GameCore.frameTime)
            : () => Follow(posArray, newExp, isLastBlock);
        this.StartRoutine(Play(travel, isLastBlock, onCompletion));
    }

    private IEnumerable<Wait> Play(Action travel, bool isLast, Action? onCompletion)
    {
        for (int frame = 0; frame < LastFrame; frame++)
        {
            blockImage.Frame = starImage.Frame = frame;
            yield return Wait.Seconds(Tick);
        }

        blockImage.Frame = starImage.Frame = LastFrame;
        travel();
        for (int frame = LastFrame; frame >= 0; frame--)
        {
            yield return Wait.Seconds(Tick);
            blockImage.Frame = isLast ? frame : Math.Max(frame, SwarmFrame);
        }

        this.CancelEverything();
        Active = false;
        onCompletion?.Invoke();
    }

    private void Follow(Vector2[] path, int newExp, bool isLast)
    {
        moveThis(path);
        blockImage.ColorTo(ThemeManager.GetBlockTheme(newExp).bgColor, blockImage.FrameCount * Tick / 2);
        if (!isLast)
        {
            this.ScaleTo(TravellingScale, LastFrame * Tick);
        }
    }

    /// <summary>
    /// Travels the path in <see cref="TravelSeconds"/>, each leg taking an equal share; the first leg is a rest.
    /// One tween for the whole path, so that a long chain loses no time between its legs.
    /// </summary>
    private void moveThis(Vector2[] path) => this.TweenValue(-1, path.Length - 1, TravelSeconds, along =>
    {
        int from = Math.Max((int)along, 0);
        WorldPosition = Vector2.Lerp(path[from], path[Math.Min(from + 1, path.Length - 1)], Math.Max(along - from, 0));
    });
}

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
        _moveAlong = MoveAlong;
        AddRange(blockImage, starImage);
        Active = false;
    }

    public bool isFree => !Active;

    private int LastFrame => blockImage.FrameCount - 1;

    // Where the burst is going, kept for the whole of its play: each burst is reused.
    private Vector2[] _path = [];
    private int _pathLength;
    private Vector2 _target;
    private int _newExp;
    private readonly Action<float> _moveAlong;

    /// <param name="path">The path to the anchor; without one the burst flies straight there and keeps its colour.</param>
    public void sprite_runAnim(Block block, Block anchor, int newExp, Action? onCompletion, ReadOnlySpan<Vector2> path, bool isLastBlock)
    {
        blockImage.Size = starImage.Size = anchor.Size * BurstArt.Reach;
        blockImage.Color = block.bgImage.Color;
        starImage.Color = ThemeManager.CurrentTheme.IsLight ? block.bgImage.Color.Darken(0.15f) : SKColors.White;
        (WorldPosition, Scale, Active) = (block.WorldPosition, 1, true);
        BringToFront();

        if (_path.Length < path.Length)
        {
            _path = new Vector2[path.Length];
        }

        path.CopyTo(_path);
        (_pathLength, _target, _newExp) = (path.Length, anchor.WorldPosition, newExp);
        this.StartRoutine(Play(isLastBlock, onCompletion));
    }

    private IEnumerable<Wait> Play(bool isLast, Action? onCompletion)
    {
        for (int frame = 0; frame < LastFrame; frame++)
        {
            blockImage.Frame = starImage.Frame = frame;
            yield return Wait.Seconds(Tick);
        }

        blockImage.Frame = starImage.Frame = LastFrame;
        if (_pathLength == 0)
        {
            this.MoveToWorld(_target, LastFrame * GameCore.frameTime);
        }
        else
        {
            Follow(isLast);
        }

        for (int frame = LastFrame; frame >= 0; frame--)
        {
            yield return Wait.Seconds(Tick);
            blockImage.Frame = isLast ? frame : Math.Max(frame, SwarmFrame);
        }

        this.CancelEverything();
        Active = false;
        onCompletion?.Invoke();
    }

    private void Follow(bool isLast)
    {
        this.TweenValue(-1, _pathLength - 1, TravelSeconds, _moveAlong);
        blockImage.ColorTo(ThemeManager.GetBlockTheme(_newExp).bgColor, blockImage.FrameCount * Tick / 2);
        if (!isLast)
        {
            this.ScaleTo(TravellingScale, LastFrame * Tick);
        }
    }

    /// <summary>
    /// The path is travelled in <see cref="TravelSeconds"/> by one tween, each leg taking an equal share; the first leg is a
    /// rest. One tween for the whole path, so that a long chain loses no time between its legs.
    /// </summary>
    private void MoveAlong(float along)
    {
        int from = Math.Max((int)along, 0);
        WorldPosition = Vector2.Lerp(_path[from], _path[Math.Min(from + 1, _pathLength - 1)], Math.Max(along - from, 0));
    }
}

using System.Collections;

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
        _steps = new Steps(this);

        // Made here, and over at once, for each play to begin again.
        _play = this.StartRoutine([]);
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

    // The burst's play, begun again at each merge, and the routine that runs it.
    private readonly Steps _steps;
    private Routine _play;

    /// <summary>Gives the burst room for a path of <paramref name="length"/> points, so that no merge has to make it.</summary>
    public void ReservePath(int length)
    {
        if (_path.Length < length)
        {
            _path = new Vector2[length];
        }
    }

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
        (_steps.IsLast, _steps.OnCompletion) = (isLastBlock, onCompletion);
        _play = _play.Again(_steps);
    }

    /// <summary>
    /// Step <paramref name="step"/> of the play, each a <see cref="Tick"/> apart: the frames forwards, then the travel
    /// begins and the frames go backwards, and the burst ends. False once it has ended.
    /// </summary>
    private bool Play(int step, bool isLast, Action? onCompletion)
    {
        if (step < LastFrame)
        {
            blockImage.Frame = starImage.Frame = step;
            return true;
        }

        if (step == LastFrame)
        {
            blockImage.Frame = starImage.Frame = LastFrame;
            if (_pathLength == 0)
            {
                this.MoveToWorld(_target, LastFrame * GameCore.frameTime);
            }
            else
            {
                Follow(isLast);
            }

            return true;
        }

        int frame = 2 * LastFrame + 1 - step;
        blockImage.Frame = isLast ? frame : Math.Max(frame, SwarmFrame);
        if (frame > 0)
        {
            return true;
        }

        this.CancelEverything();
        Active = false;
        onCompletion?.Invoke();
        return false;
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

    /// <summary>The steps of a burst's play, one object for all its plays: a routine's iterator would be made at each.</summary>
    private sealed class Steps(BlockDestroyAnimController burst) : IEnumerable<Wait>, IEnumerator<Wait>
    {
        private int _step;

        public bool IsLast { get; set; }

        public Action? OnCompletion { get; set; }

        public Wait Current => Wait.Seconds(Tick);

        object IEnumerator.Current => Current;

        public IEnumerator<Wait> GetEnumerator()
        {
            _step = 0;
            return this;
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        public bool MoveNext() => burst.Play(_step++, IsLast, OnCompletion);

        public void Reset() => _step = 0;

        public void Dispose()
        {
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

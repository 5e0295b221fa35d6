/*
 * Shows where to drop a block, with a hole over one lane and a hand that repeats the way to it.
 * setMaskAtPos works out the points and setMask places the hole and keeps the path in _lanePath. A
 * press stops the hand, and an invalid release starts it again from that path. The extra block's
 * fades run in Step3 alone.
 */
namespace Numora.Game.Screens;

// For a tutorial in which blocks are dropped into lanes, and for its fourth step.
public sealed partial class TutorialManager
{
    private const float LaneLegSeconds = 1.2f;
    private const int RippleCount = 3;

    private static readonly Vector2 LaneHandStart = new(800, -1000);
    private static readonly Vector2 HandDrop = new(0, 20);

    private Vector2[] _lanePath = [];

    private BlockDummy dummyBlock => field ??= _stage.Add(new BlockDummy(_board.blockSize, exp: 2)
    {
        Alpha = 0,
        Children = [new Picture(BlockArt.Outline, _board.blockSize)],
    });

    public int getNewBlockExp() => CurrentState < TutorialState.Step2 ? 1 : 2;

    public void onValidLaneMouseDown() => stopHandAnimation();

    public void onMouseDownBlock() => stopHandAnimation();

    public void onInvalidLaneMouseUp()
    {
        stopHandAnimation();
        // The path is empty until setMask has run, and then there is no demo to repeat.
        if (_lanePath.Length > 0)
        {
            StartHandDemo(_lanePath, LaneLegSeconds);
        }
    }

    /// <summary>
    /// Puts the hole over a lane and points at its foot; the third step's hand comes from the dock below the board.
    /// </summary>
    public void setMaskAtPos(int laneId)
    {
        BlockLane lane = _board.blockLaneObjs[laneId];
        Vector2 start = CurrentState == TutorialState.Step2 ? GameLayout.ButtonStripCentre : LaneHandStart;
        Vector2 foot = lane.Position - new Vector2(0, lane.Height / 2 - Screen.WorldUnit);
        // setMask takes HandDrop off the hand's points again, so the hand ends one WorldUnit above
        // the lane's lower edge.
        setMask(lane.Position, _stage.ToLocal(start) + HandDrop, foot + HandDrop, lane.Size);
    }

    public void setMask(Vector2 position, Vector2 handStart, Vector2 handEnd, Vector2 sizeMask)
    {
        tutorialMask.Set(position, sizeMask + new Vector2(HolePadding), isCircular: false);
        _lanePath = [handStart - HandDrop, handEnd - HandDrop];
        onInvalidLaneMouseUp();
    }

    public void startHandAnimation(Vector2 start, Vector2 target) => startHandAnimation([start, target], LaneLegSeconds);

    public void startRipples(Vector2 position)
    {
        for (int i = 0; i < RippleCount; i++)
        {
            Picture ring = _stage.Add(new Picture(Pictures.Ring) { Position = position, Scale = 0 });
            // The rings start at 0, 0.5 and 1 s and run for 2 s each, so the last one destroys
            // itself after 3 s.
            ring.ScaleTo(1, 2, Ease.OutQuad).After(i * 0.5f);
            ring.FadeTo(0, 2, Ease.OutQuad).After(i * 0.5f).Then(ring.Destroy);
        }
    }

    public void showExtraBlock(float maxDelay)
    {
        if (CurrentState == TutorialState.Step3)
        {
            dummyBlock.Position = _board.PositionOf((1, 2));
            dummyBlock.FadeTo(1, 0.15f * maxDelay).After(0.7f);
        }
    }

    public void hideExtraBlock()
    {
        if (CurrentState == TutorialState.Step3)
        {
            // Ends a fade-in that still waits out its 0.7 s, which would otherwise bring the block
            // back after this fade.
            dummyBlock.CancelTweens();
            dummyBlock.FadeTo(0, 0.15f);
        }
    }

    /// <summary>
    /// A smaller board pushes the result further out: at scale 0.9 the height is multiplied by 1.1,
    /// at scale 1 it stays as it is.
    /// </summary>
    public Vector2 getBoardPos() => new(0, _board.getGameboardPositon().Y * (2 - _board.getGameBoardScale()));
}

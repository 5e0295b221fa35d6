/*
 * Runs the double-up offer from its check to its end. checkForDoubleUpOffer does nothing until
 * onGameStarted has been called, then picks a block and hands it to showDoubleUpOffer, which hides
 * that block and covers it. After the icon's fade and one highlight, the Entice routine flips the
 * cover up and down and counts the offer out. However the offer ends, stopBlockAnim brings the
 * block back. Active doubles as the running state, and targetBlock is set along with it.
 */
namespace Numora.Game.Board;

/// <summary>
/// An offer, drawn over one block, to double it: the block tips up to show its doubled value, then an outline runs down.
/// Nothing in the game starts it.
/// </summary>
public sealed partial class BlockDoubleUpController : Button
{
    private const float FlipFrameSeconds = 0.033334f;
    private const float downAnimDelay = 3;
    private const float HighlightPause = 3;
    private const int StepsPerSecond = 60;

    private readonly GameCore _board;

    private bool initDone;
    private Block? targetBlock;
    private DoubleUpOffer duOffer = new();

    public static BlockDoubleUpController? instance => Singletons.Find<BlockDoubleUpController>();

    public bool isAnimStoped => !Active;

    public void onGameStarted() => initDone = true;

    public void checkForDoubleUpOffer()
    {
        if (!initDone || !isAnimStoped)
        {
            return;
        }

        duOffer = AppManager.instance.getDoubleUpOffer();
        // An exponent of 0 or less means no offer, and neither does one that no block on the board
        // has.
        if (duOffer is { isActive: true, exp: > 0 } && _board.getTargetBlockFromBoard(duOffer.exp) is { } target)
        {
            showDoubleUpOffer(target, duOffer.exp + 1);
            AppManager.instance.onBlockDoubleUpOfferShown(duOffer);
        }
    }

    public void showDoubleUpOffer(Block block, int nextExp)
    {
        if (isAnimStoped)
        {
            (Active, targetBlock) = (true, block);
            Cover(block, nextExp);
            block.hide();
            videoIcon.FadeTo(1, 0.6f).Then(() => blockHighLightedController.startAnim(() => this.StartRoutine(Entice())));
        }
    }

    public void hideDoubleUpOffer() => stopBlockAnim();

    public void stopBlockAnim()
    {
        if (!isAnimStoped)
        {
            // Ends the routine, the tweens and the delayed highlights, any of which could
            // otherwise go on working on a cover that is no longer shown.
            this.CancelEverything();
            blockHighLightedController.stopAnim();
            Active = false;
            targetBlock!.UpdateBlockUI(isHiddenUpdate: false);
            _board.checkAndShowStarsOnMaxBlock(targetBlock);
        }
    }

    public void onBocksMerge(Block anchor, IEnumerable<Block> mergingBlocks)
    {
        // targetBlock keeps its last block after an offer ends; a match then has no effect, since
        // stopBlockAnim returns when nothing runs.
        if (anchor == targetBlock || mergingBlocks.Contains(targetBlock))
        {
            stopBlockAnim();
        }
    }

    /// <summary>
    /// A move is treated as a merge without partners, so only the moved block itself can end the
    /// offer.
    /// </summary>
    public void onBocksMove(Block block) => onBocksMerge(block, []);

    public void onBlockPlaced() => BringToFront();

    private void onBtnVideoAdClick()
    {
        SoundController.instance.playClickEffects();
        var data = new BlockDoubleUpSreenData(targetBlock!.ValueExp, duOffer.cost, BlockDoubleUpSreenPop);
        ScreensManager.instance.pushScreen(ScreenType.BlockDoubleUpSreen, data);
    }

    private void BlockDoubleUpSreenPop(bool isDouble)
    {
        if (isDouble)
        {
            // The app manager goes first, because the board's method refreshes the coin display
            // and takes the block as paid for.
            AppManager.instance.onBlockDoubleUp();
            _board.onBlockDoubleUpOnBoard(targetBlock!);
        }
    }

    private IEnumerable<Wait> Entice()
    {
        const float punchDelay = 2;
        const float punchSeconds = 1.8f;
        const float flipDelay = 2;
        videoIcon.MoveYTo(videoIcon.Y + 10, 1.4f, Ease.Punch).After(2.4f);
        videoIcon.ScaleTo(new Vector2(1, 0.4f), punchSeconds, Ease.Punch).After(punchDelay);
        yield return Wait.Seconds(punchDelay + punchSeconds);
        targetBlock!.hide();
        yield return Wait.Seconds(flipDelay);
        for (int frame = 0; frame < FlipArt.FlipFrames; frame++)
        {
            // Tilt runs one ahead of the frame on the way up, so that the last frame is fully
            // tilted. On the way down it equals the frame, which ends the flip at frame 0 and tilt
            // 0, the pose set by Cover.
            Pose(frame, tilt: frame + 1);
            yield return Wait.Seconds(FlipFrameSeconds);
        }

        yield return Wait.Seconds(downAnimDelay);
        for (int frame = FlipArt.FlipFrames - 1; frame >= 0; frame--)
        {
            Pose(frame, tilt: frame);
            yield return Wait.Seconds(FlipFrameSeconds);
        }

        foreach (Wait step in startTimer())
        {
            yield return step;
        }

        stopBlockAnim();
    }

    /// <summary>The outline runs down over the offer's seconds, while the highlight comes back every few of them.</summary>
    private IEnumerable<Wait> startTimer()
    {
        Highlight();
        outlineImage.Active = true;
        // An offer of 5 seconds takes 300 steps, and the fill falls from 1 to 1/300. With 0
        // seconds the loop is skipped, so nothing is divided by zero and the offer ends at once.
        for (int left = duOffer.timerSec * StepsPerSecond; left > 0; left--)
        {
            outlineImage.RadialFill = (float)left / (duOffer.timerSec * StepsPerSecond);
            yield return Wait.NextStep;
        }
    }

    /// <summary>
    /// Each finished highlight books the next one, an endless chain that only stopBlockAnim breaks.
    /// </summary>
    private void Highlight() => blockHighLightedController.startAnim(() => this.Delay(HighlightPause, Highlight));
}

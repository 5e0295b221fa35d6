/*
 * Runs the milestone screen from opening to payout. OnOpen sets up the offer and starts the
 * animation. A tap on the video button stops the needle, fixes the multiplier and starts the video
 * after a pause. Both branches of showCoinAnim end in pop, which closes the screen, reports the
 * claim and calls back.
 */
namespace Numora.Game.Meta;

/// <summary>Celebrates a new highest block. A swinging needle chooses what a video would multiply its reward by.</summary>
public sealed partial class NewMileStoneAchievedScreen : BlockRewardScreen<NewMileStoneAchievedScreenData>
{
    private static readonly string[] ClaimTexts = [.. Enumerable.Range(0, 10).Select(static multiplier => "Claim  x" + multiplier.ToText())];

    /// <summary>Time to see where the needle has stopped before the video covers it.</summary>
    private const float VideoDelay = 1;

    private int rewardMultiRV;
    private DelayedCall? _comingVideo;

    protected override void OnOpen()
    {
        Offer(Data.newBlockExp, Data.milestoneObj);
        // A first caption, until the needle starts and its Pointed event takes over with x2.
        ShowMultiplier(Globals.rewardMulti);
        barPanel.Active = videoBtn.Active;
        initAnim(Data.newBlockExp);
        animStart();
    }

    protected override void OnClose()
    {
        // The needle's start and the video wait as delays, which could otherwise fire after the
        // screen has closed.
        this.CancelDelays();
        diamondsShining.stopAnim();
    }

    private protected override void btnVideoClick()
    {
        // A second tap during the pause must not start a second video.
        if (_comingVideo is { IsRunning: true })
        {
            return;
        }

        PlayClick();
        barPanel.Stop();
        // Stop glides without raising Pointed, so the value is read here. A needle at 200 is
        // nearest to the marker at 216, which gives x3.
        ShowMultiplier(barPanel.Multiplier);
        _comingVideo = this.Delay(VideoDelay, () => PlayVideo(rewardMultiRV));
    }

    private protected override void showCoinAnim()
    {
        if (GameUIManager.instance is { } display)
        {
            ScreensManager.instance.pushScreen(
                ScreenType.DiamondsAnimScreen,
                new DiamondsAnimScreenData(diamondPanel.Icon, display.coinImage, display.coinText, rewardDiaValue, onPop: pop));
        }
        else
        {
            pop();
        }
    }

    private void ShowMultiplier(int multiplier) => (rewardMultiRV, videoBtn.Text) = (multiplier, ClaimText(multiplier));

    /// <summary>The needle swings past each multiplier again and again: their captions are written once.</summary>
    private static string ClaimText(int multiplier) =>
        multiplier < ClaimTexts.Length ? ClaimTexts[multiplier] : "Claim  x" + multiplier.ToText();

    private void pop() => CloseWith(() =>
    {
        // A claim at x3 sends "multi" and "3", a plain one "claim" and "1".
        AppManager.instance.SendProfileEvent(
            "BOR",
            ("dis", isDouble ? "multi" : "claim"),
            ("val", rewardDiaValue.ToText()),
            ("val2", isDouble ? rewardMultiRV.ToText() : "1"));
        Data.onPop?.Invoke(isDouble);
        if (!isDouble && Data.doShowInter)
        {
            AdsManager.instance.showInterstitial(AdPlacements.NewBlockOpen);
        }
    });
}

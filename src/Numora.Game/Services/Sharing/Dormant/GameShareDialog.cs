/*
 * Leads from the share button to the reward. onBtnShare starts the share and, after a short delay,
 * closes the dialog or runs FlyReward, which sends the diamonds to the board's counter.
 * onCoinsAnimEnd then pays them and closes.
 */
namespace Numora.Game.Services;

/// <summary>Shares the game with the player's best score. The first share ever pays diamonds.</summary>
public sealed partial class GameShareDialog : GameScreen<GameShareScreenData>
{
    /// <summary>
    /// Used when getReward returns null for the share.
    /// </summary>
    private const int UsualReward = 300;
    private const float delayTime = 0.8f;

    private bool isReward;
    private int rewardCount;
    /// <summary>
    /// Lets one press through per opening; OnOpen lowers it again.
    /// </summary>
    private bool waitingForShare;

    public override void OnBtnBack()
    {
        // Once the diamonds are flying the reward is due, and their landing closes the dialog.
        if (Layout.Active)
        {
            base.OnBtnBack();
        }
    }

    protected override void OnOpen()
    {
        (waitingForShare, Layout.Active, scoreText.Text) = (false, true, Data.bestScore);
        rewardCount = AppManager.instance.getReward(RewardTypes.SHARE)?.hints ?? UsualReward;
        isReward = PreferenceStore.GetInt(PrefKeys.RewardShareDone) < Status.YES;
        ShowOffer();
        LogStep("Share Show");
        animStart();
    }

    /// <summary>
    /// Drops the step that onBtnShare scheduled. Going back within 0.8 seconds of the press
    /// therefore pays nothing, and the reward stays open for another time.
    /// </summary>
    protected override void OnClose() => this.CancelDelays();

    private static void LogStep(string step) => PlatformServices.Analytics.LogEvent(AnalyticsEvents.Share, (step, 1));

    private void onBtnShare()
    {
        if (waitingForShare)
        {
            return;
        }

        PlayClick();
        waitingForShare = true;
        LogStep("Share Click");
        shareGame();
        this.Delay(delayTime, isReward ? FlyReward : Close);
    }

    private static void shareGame() => NativeShareOlder.ShareGame("Checkout my New High Score.\n" + Texts.shareTextGame);

    private void FlyReward()
    {
        // Stored before the diamonds are paid, so a flight that is cut short cannot earn the
        // reward again.
        PreferenceStore.SetInt(PrefKeys.RewardShareDone, Status.YES);
        Layout.Active = false;
        // Without the board there is no counter to fly to, so the reward is paid at once.
        if (GameUIManager.instance is not { } display)
        {
            onCoinsAnimEnd();
            return;
        }

        ScreensManager.instance.pushScreen(ScreenType.DiamondsColletionScreen, new DiamondsColletionScreenData(
            display.coinImage.WorldPosition, display.coinImage.Size, display.coinText, rewardCount, onCoinsAnimEnd));
    }

    private void onCoinsAnimEnd()
    {
        // Null is taken to mean that giveReward paid nothing, and only then is the promised count
        // paid directly, so the two never add up.
        if (AppManager.instance.giveReward(RewardTypes.SHARE) is null)
        {
            AppManager.instance.giveCurrency(rewardCount);
        }

        Close();
    }
}

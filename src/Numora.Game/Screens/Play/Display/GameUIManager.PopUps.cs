/*
 * Decides which unasked screen may open, at most one per check, and reports whether one did so
 * that the caller can hold back others. A daily reward comes before a promotion, and a due rating
 * before a share. ExpectScreen runs ahead of each push, since all these screens close through
 * onScreenPop.
 */
namespace Numora.Game.Screens;

// The screens that open unasked: at the scene's start, after a move, and on the return from the background.
public sealed partial class GameUIManager
{
    private const int ShortestChainForRating = 5;
    private const float RatingDelay = 0.6f;
    private const float RatingDelayAfterPraise = 2.1f;

    /// <summary>
    /// Made by an initializer, which runs before the constructor's body, where the share manager is
    /// given it.
    /// </summary>
    public ScreenShotManager screenShotManager { get; } = new();

    public FBShareInGameManager fbSharePopupManager { get; }

    /// <summary>Opens the daily reward or a promotion, and says whether it did.</summary>
    public bool checkAndShowPopUpsAndDR()
    {
        if (App.isNewDailyRewardAvailable(true) && AdsManager.instance.isRewardedVideoAvailable())
        {
            ExpectScreen();
            Push(ScreenType.DailyRewardManager, new DailyRewardData(onScreenPop));
            return true;
        }

        PopUp popUp = App.getPopUp();
        if (!popUp.doShow || (popUp.PopUpType == PopUpType.SHARE && PlatformServices.IsIPad))
        {
            return false;
        }

        ExpectScreen();
        Push(ScreenType.AdsPopup, new AdsPopupData(onScreenPop, popUp));
        return true;
    }

    private void onReturnFromBG()
    {
        if (App.doShowDRFromBG())
        {
            bottomStripBtnClickConfig();
            Push(ScreenType.DailyRewardManager, new DailyRewardData(onScreenPop));
        }
    }

    private bool checkAndShowInGamePopUp(int mergeCount)
    {
        if (mergeCount < 1 || ScreensManager.instance.stackCount > 0)
        {
            return false;
        }

        // The app is asked only for counts of 5 or more. A due rating takes the turn even if its
        // pop-up then declines to show, and the share is not tried.
        bool isRatingDue = mergeCount >= ShortestChainForRating && App.doShowRatePopUpOnMerge();
        return isRatingDue ? AskForRating(mergeCount) : AskForShare(mergeCount);
    }

    private bool AskForShare(int mergeCount)
    {
        bool isDue = fbSharePopupManager.checkAndShowFbSharePopup(mergeCount);
        if (isDue)
        {
            ExpectScreen();
            Push(ScreenType.FBShareDialog, new FBShareDialogData(onScreenPop, fbSharePopupManager, screenShotManager));
        }

        return isDue;
    }

    private bool AskForRating(int mergeCount)
    {
        PopUp popUp = App.getRatePopUp();
        if (popUp.doShow)
        {
            ExpectScreen();
            // The review flow starts now and the screen follows after 0.6 seconds, or 2.1 when the
            // count reaches the praise animation's minimum. The caller hears true at once, without
            // waiting for the push.
            InAppReviewAndroid? review = InAppReviewAndroid.instance;
            review?.initFlow();
            this.Delay(
                mergeCount >= UIGlobals.minMergeCountForAnim ? RatingDelayAfterPraise : RatingDelay,
                () => Push(ScreenType.RateUsScreen, new AdsPopupData(onScreenPop, popUp, isNative: review is not null)));
        }

        return popUp.doShow;
    }
}

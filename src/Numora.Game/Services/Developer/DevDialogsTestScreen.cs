/*
 * Shows dialogs on demand, mostly by pushing a screen type together with a made-up data object
 * through the imported `Push`. Small helpers (`OpenOffer`, `OpenRescue`, `OpenPopUp`) build the
 * data for groups of handlers that differ in one argument. Other handlers open nothing and change
 * state outside the screen instead: stored preferences, the banner flags in `Globals` or the
 * praise style in `UIGlobals`. Those changes outlast the visit, so the game goes on with them
 * after this screen is popped. Handlers are static unless they need this screen's own nodes, such
 * as the diamond animation's source and target.
 */
using System.Globalization;
using static Numora.Game.Services.DeveloperControls;

namespace Numora.Game.Services;

/// <summary>Opens the game's dialogs with fixed payloads, so that a developer can see them without playing up to them.</summary>
public sealed partial class DevDialogsTestScreen : GameScreen<DevDialogsTestScreenData>
{
    private const int eliminatedExp = 87;
    private const int addedExp = 93;
    private const int NewBlockExp = 607;
    private const int MilestoneExp = 32;
    private const int PlayTime = 90;
    private const int FlyingDiamonds = 200;

    /// <summary>
    /// Labels for the values of `UIGlobals.mergeTextAnimType`, which indexes this array directly.
    /// The length also sets where the cycling wraps, so adding or removing a label changes which
    /// values a developer can reach.
    /// </summary>
    private static readonly string[] animText = ["Green", "Yellow", "light Blue"];

    public override void OnBtnBack()
    {
        PlayClick();
        Pop();
    }

    protected override void OnOpen() => ShowPraiseStyle();

    private static void SetTableDays(int days) => PreferenceStore.SetInt(PrefKeys.TableDays, days);

    private static void OnBtnSetTble80() => SetTableDays(80);

    private static void OnBtnSetTble220() => SetTableDays(220);

    /// <summary>
    /// Adds one to the stored day count after each showing, so repeated presses walk through
    /// successive days. With nothing stored the count is read as 1 and saved as 2.
    /// </summary>
    private static void OnBtnAdBreak()
    {
        Push(ScreenType.AdBreakScreen, new AdBreakScreenData());
        SetTableDays(PreferenceStore.GetInt(PrefKeys.TableDays, 1) + 1);
    }

    private static void OnBtnCardCollectionPopup() =>
        Push(ScreenType.CardCollectionCardPopup, new CardCollectionCardPopupData(null, index: 0));

    private static void OpenOffer(int type) => Push(ScreenType.SpecialOfferScreen, new SpecialOfferScreenData(null, type));

    private static void OpenRescue(int maxExp) => Push(ScreenType.PowerUpDestroyDialog, new PowerUpDestroyDialogData(maxExp));

    private static void OpenPopUp(string type) =>
        Push(ScreenType.AdsPopup, new AdsPopupData(null, AppManager.instance.GetPopUpByType(type)));

    private static void OnBtnSpecialOfferAdfree() => OpenOffer(SpecialOfferType.ADFREE);

    private static void OnBtnSpecialOfferDia() => OpenOffer(SpecialOfferType.Currency);

    private static void OnBtnPowerupDestroyGameOver() => OpenRescue(100);

    private static void onBtnGameEndHammer() => OpenRescue(50);

    private static void OnBtnRateUs() => OpenPopUp(PopUpType.APP_REVIEW);

    private static void OnBtnShareWithFriends() => OpenPopUp(PopUpType.SHARE);

    private static void OnBtnFBLogin() => OpenPopUp(PopUpType.FB_LOGIN);

    private static void OnBtnAdfree() => OpenPopUp(PopUpType.ADFREE);

    /// <summary>
    /// The two arrays run in parallel with ten entries each: exponent 1 is paired with cost 0, 10
    /// with 100, and 18 with 900. Change them together.
    /// </summary>
    private static void OnBtnStarupScreen() => Push(ScreenType.BlockSelectionScreen, new BlockSelectionScreenData(
        null, blocksExp: [1, 10, 11, 12, 13, 14, 15, 16, 17, 18], blocksCost: [0, 100, 200, 300, 400, 500, 600, 700, 800, 900]));

    private static void OnBtnAdaptiveBannerChange()
    {
        Globals.isAdaptivebanner = !Globals.isAdaptivebanner;
        ApplovinManager.instance.reInitBannerAd();
    }

    /// <summary>
    /// Flips the flag first, so that the banner is rebuilt under the new position. The old banner
    /// is destroyed before another is made, and the Game scene is loaded last.
    /// </summary>
    private static void OnBtnBannerPosChange()
    {
        Globals.isTopBanner = !Globals.isTopBanner;
        AdsManager.instance.destroyBanner();
        ApplovinManager.instance.reInitBannerAd();
        Scenes.Load(GameScenes.Game);
    }

    private static void OnBtnBlockElimination() =>
        Push(ScreenType.NewBlockUnlockScreen, new NewBlockUnlockScreenData(eliminatedExp, addedExp));

    private static void OnBtnloader() => Push(ScreenType.Loader, new LoaderData(showErrorScreen: true));

    private static void OnBtnloader_leaderboard() => Push(ScreenType.Loader, new LoaderData(
        txt: "PLEASE WAIT! \nLeaderboards are taking some time to load.",
        secondText: "Sorry for inconvenience.\nLeaderboards are taking some time to load.",
        showSecondText: true,
        showErrorScreen: true));

    private static void OnBtnNextGoal()
    {
        // The lookup may return null, in which case the button does nothing rather than open the
        // screen without a milestone.
        if (AppManager.instance.getMileStoneDef(MilestoneExp) is { } milestone)
        {
            Push(ScreenType.NewMileStoneAchievedScreen, new NewMileStoneAchievedScreenData(NewBlockExp, milestone));
        }
    }

    private static void OnBtnMiniMilestone()
    {
        if (AppManager.instance.getMileStoneDef(MilestoneExp) is { } milestone)
        {
            Push(ScreenType.MiniMilestoneScreen, new MiniMilestoneScreenData(NewBlockExp, milestone));
        }
    }

    /// <summary>
    /// The score is kept as text and parsed culture-independently into a `BigInteger`, so it may
    /// exceed the range of a long. It must be a valid whole number, since `Parse` throws on
    /// anything else.
    /// </summary>
    private static void OnBtnGameOver() => Push(
        ScreenType.GameOverScreen,
        new GameOverScreenData(PlayTime, BigInteger.Parse(Globals.userProfile.score, CultureInfo.InvariantCulture)));

    private static void OnBtnGDPR() => Push(ScreenType.GDPRScreen, new GDPRScreenData());

    private static void OnBtnDealeteAlPlayerPrefs()
    {
        // The wipe is flushed before the scene loads, so the deletion isn't left pending while the
        // game starts over.
        PreferenceStore.DeleteAll();
        PreferenceStore.Flush();
        Scenes.Load(GameScenes.Game);
    }

    private static void onBtnDR() => Push(ScreenType.DailyRewardManager, new DailyRewardData());

    private static void onBtnFBShareClick()
    {
        // The share dialog needs two managers owned by the game's UI, so nothing is opened while
        // no `GameUIManager` exists.
        if (GameUIManager.instance is { } display)
        {
            Push(ScreenType.FBShareDialog, new FBShareDialogData(null, display.fbSharePopupManager, display.screenShotManager));
        }
    }

    private void OnBtnDailyGiftScreen() => Push(ScreenType.DailyGiftScreen, new DailyGiftScreenData(coinsText: coinsText));

    private void OnBtnDiamondsAnim() =>
        Push(ScreenType.DiamondsAnimScreen, new DiamondsAnimScreenData(diamondSource, diamondDest, coinsText, FlyingDiamonds));

    private void onBtnAnimChnageClick()
    {
        // Steps to the next style and wraps at the end: with three labels, 0 becomes 1, 1 becomes
        // 2, and 2 becomes 0. The label is refreshed afterwards because it reads the new value.
        UIGlobals.mergeTextAnimType = (UIGlobals.mergeTextAnimType + 1) % animText.Length;
        ShowPraiseStyle();
    }

    private void ShowPraiseStyle() => _praiseStyle.Text = "Anim Type: " + animText[UIGlobals.mergeTextAnimType];
}

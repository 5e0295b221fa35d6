/*
 * Opens screens from the display's buttons and restores the display when they close. Most buttons
 * go through Open, which plays the click, calls bottomStripBtnClickConfig to note the player and
 * save locally, and then pushes the screen. The screen's data carries onScreenPop, which lifts the
 * hold on interstitials and either reloads the scene or refreshes score, diamonds and video
 * button. ExpectScreen must therefore run before any screen that reports to onScreenPop.
 */
namespace Numora.Game.Screens;

// The buttons that lead to other screens, and the way back from them.
public sealed partial class GameUIManager
{
    private const float VideoButtonFadeTime = 0.5f;

    /// <summary>Who was signed in when the last screen was opened from here.</summary>
    private string userId = "";

    /// <summary>Where every screen opened from the display reports when it closes.</summary>
    public void onScreenPop()
    {
        Globals.blockInterstitialAds = false;
        Log.Info($"Game Play BlockInterstitialAds: {Globals.blockInterstitialAds}");
        UIGlobals.isDeveloperUser = App.isDeveloper();
        // The id was noted by ExpectScreen, so a difference means the account changed while the
        // screen was open. The whole scene is then loaded again, and refreshing this display is
        // skipped.
        if (Globals.userProfile.userId != userId)
        {
            Scenes.Load(GameScenes.Game);
            return;
        }

        initUserProgress();
        onVideoAdloaded();
    }

    public void updateVideoRewardText() =>
        videoAdBtn.Text = VideoReward.Label;

    public void onVideoAdloaded()
    {
        // Runs on start, on each return and when a video loads or expires, so it must bear
        // repeating: a button already showing is left alone and does not fade in again.
        if (!App.doShowRVInGame() || !AdsManager.instance.isRewardedVideoAvailable())
        {
            videoAdBtn.Active = false;
        }
        else if (!videoAdBtn.Active)
        {
            (videoAdBtn.Active, videoAdBtn.Alpha) = (true, 0);
            videoAdBtn.FadeTo(1, VideoButtonFadeTime);
        }
    }

    /// <summary>
    /// Plays no click of its own, because OpenShop and OnPowerUpPressed have both played one before
    /// calling it.
    /// </summary>
    public void showShop()
    {
        bottomStripBtnClickConfig();
        Push(ScreenType.ShopManager, new ShopData(onScreenPop));
    }

    private void onBtnPauseClick() => Open(ScreenType.PauseScreen, new PauseScreenData(onScreenPop));

    private void onBtnThemesClick() => Open(ScreenType.ThemeSelector, new ThemeSelectorData(_board.winMin, onScreenPop));

    private void onBtnVideoAdClick() => Open(ScreenType.VideoAd, new VideoAdData(onVideoAdPop, AdPlacements.GameScreen));

    private void onBtnProfileClick() => Open(ScreenType.Profile, new ProfileData(Globals.userProfile.userId, onScreenPop));

    private void onBtnSettingsClick() => Open(ScreenType.Settings, new SettingsData(PlayTime, onScreenPop));

    private void onBtnShopIconClick() => OpenShop("GP_Shop_Dia_Click");

    private void onBtnShopDiaClick() => OpenShop("GP_Shop_Click");

    private void onBtnDRClick()
    {
        PlayClick();
        bottomStripBtnClickConfig();
        DailyGiftGate.Open(new DailyGiftScreenData(onScreenPop, coinText, coinImage));
    }

    private void onBtnLeaderboardClick()
    {
        App.updateUserProfile(Globals.userProfile, false);
        App.updateUserProfileToCloud(true);
        Open(ScreenType.LeaderBoard, new LeaderboardData(LeaderBoardTypes.GLOBAL, onPop: onScreenPop));
    }

    private void onBtnDropMenuClick()
    {
        PlayClick();
        _menu.Toggle();
    }

    private void onVideoAdPop(bool reward)
    {
        // The return must happen on each path. If VideoReward.Show returns true, it has been
        // handed onScreenPop; with no reward, or when Show returns false, it is called here.
        if (!reward || !VideoReward.Show(coinImage, coinText, onScreenPop))
        {
            onScreenPop();
        }
    }

    private void Open(ScreenType screen, object data)
    {
        PlayClick();
        bottomStripBtnClickConfig();
        Push(screen, data);
    }

    private void OpenShop(string analyticsEvent)
    {
        PlayClick();
        showShop();
        App.logAnalyticsEvents(analyticsEvent, true);
    }

    private void bottomStripBtnClickConfig()
    {
        ExpectScreen();
        savePlayerProgress(onServer: false);
    }

    /// <summary>Holds interstitials back and notes the player, until <see cref="onScreenPop"/>.</summary>
    private void ExpectScreen() => (Globals.blockInterstitialAds, userId) = (true, Globals.userProfile.userId);
}

/*
 * Handles the taps on the home screen's buttons, which Build connects to these handlers. Most go
 * through Open, which blocks interstitials and notes the current userId before it pushes the
 * screen. The data they pass carries updateCurrentScreen as the callback, which lifts that block,
 * refreshes the view and reloads the scene if the player has changed. The wheel and the video ad
 * call back into this class first, with what was won.
 */
namespace Numora.Game.Screens;

// Where the buttons lead.
public sealed partial class HomeUIManager
{
    private const int OpeningLeaderboard = 10;

    private static void OnBtnPlayClick()
    {
        // Runs on every tap, whereas OnStart makes this call only while the profile's abTest is
        // None.
        App.checkAndSetupABTest();
        Scenes.Load(GameScenes.Game);
    }

    private void OnBtnCardCollectionClick() =>
        Open(ScreenType.CardsCollectionSubMenu, new CardCollectionSubMenuData(updateCurrentScreen));

    private void OnBtnQuestClick() => Open(ScreenType.DailyQuestScreen, new DailyQuestScreenData(updateCurrentScreen));

    private void OnBtnDailyDRClick() => Open(ScreenType.DailyRewardManager, new DailyRewardData(updateCurrentScreen));

    private void onBtnThemesClick() =>
        Open(ScreenType.ThemeSelector, new ThemeSelectorData(BlockValue.LowestExp, updateCurrentScreen));

    private void onBtnSettingsClick() => Open(ScreenType.Settings, new SettingsData(playTime: 0, updateCurrentScreen));

    private void onBtnShopIconClick()
    {
        Open(ScreenType.ShopManager, new ShopData(updateCurrentScreen, isFromLevelEnd: false));
        App.logAnalyticsEvents("Home_Shop_Click", true);
    }

    private void onBtnProfileClick()
    {
        App.updateUserProfile(Globals.userProfile, true);
        Open(ScreenType.Profile, new ProfileData(Globals.userProfile.userId, updateCurrentScreen));
    }

    private void onBtnLeaderboardIconClick()
    {
        App.updateUserProfile(Globals.userProfile, true);
        OpenLeaderboard();
    }

    private void onBtnLeaderboardBestScoreClick()
    {
        App.updateUserProfile(Globals.userProfile, false);
        App.updateUserProfileToCloud(forceUpdate: true);
        OpenLeaderboard();
    }

    // The leaderboards lead on to signing in, so the home screen may come back to another player.
    private void OpenLeaderboard() =>
        Open(ScreenType.LeaderBoard, new LeaderboardData(OpeningLeaderboard, fromHome: true, onPop: updateCurrentScreen));

    private void OnBtnWheelClick() => Open(ScreenType.FortuneWheelScreen, new FortuneWheelScreenData(onWheelScreenPop));

    private void onWheelScreenPop(int quantity)
    {
        if (quantity > 0)
        {
            // The refresh is handed on to the diamonds screen, so the best score and badges update
            // when that closes and not when the wheel does.
            ScreensManager.instance.pushScreen(ScreenType.DiamondsColletionScreen, new DiamondsColletionScreenData(
                _wallet.Icon.WorldPosition, _wallet.Icon.Size, _wallet.Count, quantity, updateCurrentScreen, isPaid: true));
        }
    }

    private void OnBtnDailyGiftClick()
    {
        // DailyGiftGate does the opening in place of Open, so the click setup that Open would do
        // is called by hand.
        btnsClickConfig();
        DailyGiftGate.Open(new DailyGiftScreenData(updateCurrentScreen, _wallet.Count, _wallet.Icon));
    }

    private void onBtnVideoAdClick() => Open(ScreenType.VideoAd, new VideoAdData(onVideoAdPop, AdPlacements.HomeScreen));

    private void onVideoAdPop(bool rewarded)
    {
        if (!rewarded)
        {
            onVideoAdloaded();
        }
        else
        {
            VideoReward.Show(_wallet, updateCurrentScreen);
        }
    }

    private void onBtnAdFreeClick()
    {
        if (!AdFreePurchase.TellIfOwned())
        {
            // Interstitials are blocked only once a purchase starts, because its callback,
            // updateCurrentScreen, is what lifts the block again.
            btnsClickConfig();
            AdFreePurchase.Buy(updateCurrentScreen);
        }
    }
}

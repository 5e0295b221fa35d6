/*
 * Pictures the shop, the pop-ups, the settings and the sheets of the local services by driving a
 * headless game through openings and taps. Each of the four private methods gets its own game from
 * the gallery, brings it to the wanted state and saves pictures on the way. Much of that state is
 * static (globals, preferences, switches on LocalServices), so it has to be set before the screen
 * or tap that depends on it.
 */
namespace Numora.Tools;

internal sealed class ShopPictures : IGalleryChapter
{
    public void Take(Gallery gallery)
    {
        TakeSelling(gallery);
        TakePopUps(gallery);
        TakeSettings(gallery);
        TakeStandIns(gallery);
    }

    private static void TakeSelling(Gallery gallery)
    {
        HeadlessGame game = gallery.AtHome().Until(AdsManager.instance.isRewardedVideoAvailable);
        game.Open(ScreenType.ShopManager, new ShopData());
        gallery.Save(nameof(ScreenType.ShopManager));
        game.Find<ScrollView>().ScrollTo(float.MaxValue);
        gallery.Save("ShopManager-end");
        game.Tap("$4.99");
        gallery.Save("StandIn-purchase");
        game.Tap("Confirm");
        gallery.Save("ShopManager-bought");
        // The short wait catches the reward in flight; the settling after the picture gives it
        // time to land before the shop is left.
        game.Tap("Collect", wait: 0.45f);
        gallery.Save("ShopManager-flight");
        game.Settle(1).Back();

        Globals.specialOfferExpiryTime = 3600;
        gallery.Show(ScreenType.SpecialOfferScreen, new SpecialOfferScreenData(null, SpecialOfferType.Currency));
        gallery.Show(ScreenType.SpecialOfferScreen, new SpecialOfferScreenData(null, SpecialOfferType.ADFREE), "adfree");
    }

    private static void TakePopUps(Gallery gallery)
    {
        HeadlessGame game = gallery.InPlay();
        // The same screen is shown twice with equal data. Only the TableDays preference written in
        // between sets the two pictures apart, so these lines can't be reordered.
        gallery.Show(ScreenType.AdBreakScreen, new AdBreakScreenData(), "table", wait: 2.2f);
        PreferenceStore.SetInt(PrefKeys.TableDays, 81);
        gallery.Show(ScreenType.AdBreakScreen, new AdBreakScreenData());
        gallery.Show(ScreenType.RateUsScreen, new AdsPopupData(null, AppManager.instance.getRatePopUp()));
        gallery.Show(ScreenType.AdsPopup, PopUp(PopUpType.SHARE));
        gallery.Show(ScreenType.AdsPopup, PopUp(PopUpType.APP_REVIEW), "review");
        gallery.Show(ScreenType.AdsPopup, PopUp(PopUpType.FB_LOGIN), "login");
        gallery.Show(ScreenType.AdsPopup, PopUp(PopUpType.ADFREE), "adfree");
        LocalServices.Ads.Rewarded.FailsToDisplay = true;
        game.Open(ScreenType.VideoAd, new VideoAdData(null, AdPlacements.GameScreen), wait: 2);
        gallery.Save(nameof(ScreenType.VideoAd));

        static AdsPopupData PopUp(string type) => new(null, AppManager.instance.GetPopUpByType(type));
    }

    private static void TakeSettings(Gallery gallery)
    {
        HeadlessGame game = gallery.Launch(new HeadlessOptions { Country = "France" });
        // The consent screen comes before home, so it is waited for here and accepted before
        // ReachHome.
        game.Until(() => game.Shows("Accept"), 15).Settle(1);
        gallery.Save(nameof(ScreenType.GDPRScreen));
        game.Tap("Accept").ReachHome().Open(ScreenType.Settings, new SettingsData());
        gallery.Save(nameof(ScreenType.Settings));
        game.Find<ScrollView>().ScrollTo(float.MaxValue);
        gallery.Save("Settings-end");
        // Set before the tap, so that the picture has what the game shows when a link fails to
        // open.
        LocalServices.Links.Fails = true;
        game.Tap("Privacy Policy");
        gallery.Save("Settings-address");
    }

    private static void TakeStandIns(Gallery gallery)
    {
        HeadlessGame game = gallery.InPlay().Until(AdsManager.instance.isRewardedVideoAvailable);
        Take("interstitial", () => ApplovinManager.instance.showInterstitial(AdPlacements.OnAdBreak), 2.1f);
        Take("video", () => VideoAd.Show(AdPlacements.GameScreen, _ => { }), 3.2f);
        Take("debugger", ApplovinManager.instance.initMaxSdkDebug, 1);
        // Launch needs the info that RequestInfo hands to its callback, hence the nesting.
        Take("review", () => PlatformServices.Review.RequestInfo(info => PlatformServices.Review.Launch(info!, _ => { })), 1);
        LocalServices.Push.Inbox.Drop(new PushMessage("Your gift is ready", "Come back and open it before the day ends"));
        game.Settle();
        gallery.Save("StandIn-push");

        // Going back after the picture lets the next call start from the game again. The wait is
        // the caller's: "video" is saved as StandIn-video after 3.2.
        void Take(string name, Action open, float wait)
        {
            open();
            game.Settle(wait);
            gallery.Save($"StandIn-{name}");
            game.Back();
        }
    }
}

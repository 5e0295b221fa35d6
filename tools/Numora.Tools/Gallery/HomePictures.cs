/*
 * Pictures the home scene with a saved game, with a special offer, on a tall canvas and with the
 * banner on top. Settings changed after the launch need a restart or a reload of the scene before
 * they show.
 */
namespace Numora.Tools;

internal sealed class HomePictures : IGalleryChapter
{
    private const float VideoLoadTime = 8;

    public void Take(Gallery gallery)
    {
        HeadlessGame game = gallery.AtHome().WithSavedBoard("512 2\n2 4");
        (game.Profile.stars, game.Profile.maxScore) = (1250, AbbreviationUtility.ScoreBigIntToString(48216));
        AppManager.instance.updateUserProfile(game.Profile, false);
        game.Restart().Settle(VideoLoadTime);
        gallery.Save(GameScenes.Home);

        Globals.isDRFeatureActive = false;
        // The clock moves on three days before the offer is asked for.
        game.Skip(TimeSpan.FromDays(3));
        AppManager.instance.doShowSpecialOffer();
        Scenes.Reload();
        game.Settle();
        gallery.Save("Home-offer");

        gallery.AtHome(new HeadlessOptions { CanvasSize = new Vector2(1080, 2400) });
        gallery.Save("Home-tall");

        game = gallery.AtHome();
        // The order matters: the flag first, then the banner made again, then the scene reloaded.
        Globals.isTopBanner = true;
        ApplovinManager.instance.reInitBannerAd();
        Scenes.Reload();
        game.Settle(VideoLoadTime);
        gallery.Save("Home-top-banner");
    }
}

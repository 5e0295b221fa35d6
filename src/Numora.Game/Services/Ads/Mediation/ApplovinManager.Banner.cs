/*
 * Forwards banner calls to the ad service, while AdsManager decides when the banner shows.
 * InitializeBannerAds reads the Globals flags only at creation, so reInitBannerAd has to destroy
 * the banner and create it again.
 */
namespace Numora.Game.Services;

// The banner unit.
public sealed partial class ApplovinManager
{
    public void showBanner()
    {
        showDebug("showBanner called");
        Service.Banner.Show();
    }

    public void hideBanner()
    {
        showDebug("hideBanner called");
        Service.Banner.Hide();
    }

    /// <summary>Makes the banner anew, so that a changed position or size takes effect.</summary>
    public void reInitBannerAd()
    {
        Service.Banner.Destroy();
        InitializeBannerAds();
    }

    private static void InitializeBannerAds()
    {
        Service.Banner.Create(Globals.isTopBanner ? BannerPosition.TopCenter : BannerPosition.BottomCenter);
        // With the flag off no parameter is sent, which leaves the service's own default in force.
        if (Globals.isAdaptivebanner)
        {
            Service.Banner.SetExtraParameter("adaptive_banner", "true");
        }

        Log.Info(Globals.isAdaptivebanner ? "Adaptive Banner" : "Normal Banner");
        Service.Banner.SetBackgroundColor(SKColor.Empty);
    }
}

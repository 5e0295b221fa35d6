namespace Numora.Game.Services;

/// <summary>
/// The one way for the game to show ads. It decides whether an ad may be shown and keeps the books afterwards;
/// loading and showing are left to <see cref="ApplovinManager"/>.
/// </summary>
public sealed partial class AdsManager
{
    private bool isBnrHidden = true;

    public static AdsManager instance => Singletons.GetOrCreate(static () => new AdsManager());

    private static ApplovinManager Mediation => ApplovinManager.instance;

    private static bool IsAdFree => Globals.userProfile.isAddFree != Status.NO;

    private static bool IsPayingUser => Globals.userProfile.isIAPUser > 0;

    public void showBanner()
    {
        if (IsAdFree)
        {
            return;
        }

        Log.Info(isBnrHidden ? "Showing Banner" : "Already Showing Banner");
        if (isBnrHidden)
        {
            Mediation.showBanner();
        }

        isBnrHidden = false;
    }

    public void destroyBanner()
    {
        Log.Info("Hiding Banner");
        Mediation.hideBanner();
        isBnrHidden = true;
    }
}

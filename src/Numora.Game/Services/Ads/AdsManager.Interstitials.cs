namespace Numora.Game.Services;

// When an interstitial may be shown, and what follows one.
public sealed partial class AdsManager
{
    /// <summary>An absence up to this many seconds does not restart the pop-ups' wait.</summary>
    private const int ShortAbsence = 300;

    public bool isIntsLoaded() => Mediation.isInterstitialLoaded();

    /// <summary>Shows an interstitial if the pacing allows one at this placement.</summary>
    public void showInterstitial(string placement)
    {
        if (!IsAdFree && doShowIntersialForGame(placement))
        {
            Mediation.showInterstitial(placement);
        }
    }

    /// <summary>Whether an interstitial is ready and due at this placement.</summary>
    public bool doShowIntersialForGame(string placement)
    {
        Log.Info("******** Check for Adbreak after 15 sec ***********");
        DateTicksText.SetNow(PrefKeys.LastInterstitialCheck);
        if (IsAdFree || !isIntsLoaded() || !Utillites.isInternetAvailable())
        {
            return false;
        }

        DateTime now = Clock.Now;
        var pacing = InterstitialPacing.From(AppManager.instance.GetFeaturesConfig(FeaturesTypes.INTERSTITIAL_ADS), IsPayingUser);
        return pacing.Allows(
            placement,
            sinceInstall: now - DateTicksText.GetOrSet(PrefKeys.InstallDate, now),
            sinceInterstitial: now - Globals.lastIntShownDT,
            sinceBackground: now - Globals.appBGDT);
    }

    /// <summary>After a real absence the pop-ups wait as if an interstitial had just ended.</summary>
    public void ResetInterstitialOnBG()
    {
        if (DateTicksText.Since(PrefKeys.LastInterstitialCheck) is not { } sinceCheck)
        {
            DateTicksText.SetNow(PrefKeys.LastInterstitialCheck);
        }
        else if ((long)sinceCheck.TotalSeconds is not 0 and <= ShortAbsence)
        {
            Log.Info("Not Resetting lastINTDt on BG as user returns with in 5 hmins");
            return;
        }

        DateTicksText.SetNow(PrefKeys.LastInterstitial);
        Log.Info("Resetting  lastINTDt on BG");
    }

    public void onInterstitialLoaded() => Log.Info("onInterstitialLoaded");

    public void onInterstitialFailedToLoad() => Log.Info("onInterstitialFailedToLoad");

    /// <summary>Books an interstitial that the player has just dismissed.</summary>
    public void onInterstitialShown()
    {
        Log.Info("onInterstitialShown");
        AppManager.instance.SetLevelCompleteAdvertStatus(LevelCompleteAdvertTypes.ADS);
        Globals.userSession.intShow++;
        Globals.ints++;
        DateTicksText.SetNow(PrefKeys.LastInterstitial);
        AppManager.instance.logAnalyticsEvents("INT", true);
        Globals.lastIntShownDT = Clock.Now;
    }

    public void onInterstitialClosed()
    {
        Globals.blockInterstitialAds = false;
        EventBusManager.publishEvent(EvtType.OnInterstitialClosed);
    }
}

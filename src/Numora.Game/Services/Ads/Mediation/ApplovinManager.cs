namespace Numora.Game.Services;

/// <summary>
/// The game's side of the ad-mediation service: starts it, keeps its units loaded, passes on the player's consent,
/// and turns its callbacks into notifications of <see cref="AdsManager"/>.
/// </summary>
public sealed partial class ApplovinManager
{
    private const double RetrySeconds = 4;
    private const double ReloadCheckSeconds = 30;
    private const double VideoOfferCheckSeconds = 15;

    /// <summary>A load that has brought no ad after this long is asked for again.</summary>
    private static readonly TimeSpan LoadPatience = TimeSpan.FromSeconds(180);

    private bool _isSetUp;

    public static ApplovinManager instance => Singletons.GetOrCreate(static () => new ApplovinManager());

    public bool isDebugON { get; set; } = true;

    private static IAdService Service => PlatformServices.Ads;

    private static AdsManager Ads => AdsManager.instance;

    public void initAppLovin()
    {
        if (!Service.IsInitialized)
        {
            Deployment deployment = Deployment.Current;
            var account = new AdAccount(
                deployment.AdServiceKey, deployment.BannerUnitId, deployment.InterstitialUnitId, deployment.RewardedUnitId);
            Service.Initialize(account, Globals.userProfile.userId, onAppLovinInitCallBack);
        }
    }

    /// <summary>Passes on the player's choice: in California as do-not-sell, elsewhere as consent.</summary>
    public void updateApplovinConsent()
    {
        if (!Service.IsInitialized)
        {
            return;
        }

        bool hasRefused = Globals.userProfile.adConsent < 0;
        if (PreferenceStore.HasKey(PrefKeys.Ccpa))
        {
            Service.SetDoNotSell(hasRefused);
            Log.Info($"CCPA Consent Sent to Applovin: {hasRefused}");
        }
        else
        {
            Service.SetUserConsent(!hasRefused);
            Log.Info($"GDPR Consent Sent to Applovin: {!hasRefused}");
        }
    }

    /// <summary>Silences video ads, as is right while the game's sounds are off.</summary>
    public void setMuted(bool status)
    {
        if (Service.IsInitialized)
        {
            Service.SetMuted(status);
        }
    }

    public void initMaxSdkDebug() => Service.ShowDebugger();

    public void showDebug(string debugStr)
    {
        if (isDebugON)
        {
            Log.Info("ApplovinManager: " + debugStr);
        }
    }

    private static void ReportShowing(string eventName) =>
        PlatformServices.Attribution.SendEvent(eventName, AppManager.instance.createAFEvent());

    private void onAppLovinInitCallBack(ConsentRules rules)
    {
        // A sign-in can run the start-up again before the service has answered the first one.
        if (_isSetUp)
        {
            return;
        }

        _isSetUp = true;
        Log.Info("initAppLovin callback");
        AppsFlyerInit.instance.init();
        InitializeAds();
        Service.RevenuePaid += OnAdRevenuePaidEvent;
        ApplyConsentRules(rules);
        setMuted(!Globals.gameSettings.sounds);
    }

    private void InitializeAds()
    {
        Service.SetAgeRestrictedUser(false);
        InitializeBannerAds();
        InitializeInterstitial();
        InitializeRewardedAds();
        SchedulerManager.instance.addNewEvent(Ads.checkForRV, VideoOfferCheckSeconds, true);
    }

    private void ApplyConsentRules(ConsentRules rules)
    {
        if (rules != ConsentRules.Apply)
        {
            Log.Info(rules == ConsentRules.DoNotApply ? "Do Not Show user consent dialog" : "Consent dialog state is unknown");
            return;
        }

        Globals.isMaxConsentApply = true;
        if (PreferenceStore.HasKey(PrefKeys.PrivacyDone))
        {
            updateApplovinConsent();
        }

        Log.Info("Show user consent dialog");
    }
}

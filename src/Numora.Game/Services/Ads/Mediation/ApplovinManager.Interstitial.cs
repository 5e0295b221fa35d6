/*
 * Keeps an interstitial loaded and reports its fate to AdsManager. InitializeInterstitial
 * subscribes to the unit's events and asks for the first load; a dismissal or a failed display
 * then loads the next one at once, and a failed load tries again after RetrySeconds.
 * Globals.blockInterstitialAds goes up on showing and comes down on a failed display, or in
 * AdsManager when the ad closes.
 */
namespace Numora.Game.Services;

// The interstitial unit.
public sealed partial class ApplovinManager
{
    public bool isInterstitialLoaded() => Service.IsInitialized && Service.Interstitial.IsReady;

    public void showInterstitial(string placement)
    {
        if (!isInterstitialLoaded())
        {
            Log.Info("Interstitial is not ready to show");
            return;
        }

        // Set before Show, so that a display failure reported during that call still leaves the
        // flag lowered.
        Globals.blockInterstitialAds = true;
        Service.Interstitial.Show();
        ReportShowing("INT_" + placement);
    }

    public void LoadInterstitial()
    {
        showDebug("LoadInterstitial called");
        Service.Interstitial.Load();
        Globals.IS_INT_REQUESTED = true;
        Globals.INT_REQUEST_DT = Clock.Now;
    }

    /// <summary>Asks again for a load that never came.</summary>
    public void requestInterstitial()
    {
        // After a request at 12:00:00, checks do nothing until 12:03:00 has passed;
        // LoadInterstitial then renews INT_REQUEST_DT, so a further request waits another 180
        // seconds.
        if (Clock.Now > Globals.INT_REQUEST_DT + LoadPatience && !isInterstitialLoaded())
        {
            LoadInterstitial();
        }
    }

    private void InitializeInterstitial()
    {
        IFullScreenAd unit = Service.Interstitial;
        // The handlers are attached before the first load, so that its answer cannot be missed.
        unit.Loaded += OnInterstitialLoadedEvent;
        unit.LoadFailed += OnInterstitialFailedEvent;
        unit.DisplayFailed += InterstitialFailedToDisplayEvent;
        unit.Hidden += OnInterstitialDismissedEvent;
        LoadInterstitial();
        SchedulerManager.instance.addNewEvent(requestInterstitial, ReloadCheckSeconds, true);
    }

    private void OnInterstitialLoadedEvent()
    {
        showDebug(nameof(OnInterstitialLoadedEvent));
        Ads.onInterstitialLoaded();
    }

    private void OnInterstitialFailedEvent()
    {
        showDebug(nameof(OnInterstitialFailedEvent));
        Ads.onInterstitialFailedToLoad();
        SchedulerManager.instance.addNewEvent(LoadInterstitial, RetrySeconds, false);
    }

    private void InterstitialFailedToDisplayEvent(int errorCode)
    {
        showDebug($"{nameof(InterstitialFailedToDisplayEvent)}: errorCode: {errorCode}");
        Globals.blockInterstitialAds = false;
        Ads.onInterstitialFailedToLoad();
        LoadInterstitial();
    }

    private void OnInterstitialDismissedEvent()
    {
        showDebug(nameof(OnInterstitialDismissedEvent));
        // Booked at dismissal, so the pacing counts from the end of the ad, and before
        // onInterstitialClosed, so its listeners find the counters up to date.
        Ads.onInterstitialShown();
        Ads.onInterstitialClosed();
        LoadInterstitial();
    }
}

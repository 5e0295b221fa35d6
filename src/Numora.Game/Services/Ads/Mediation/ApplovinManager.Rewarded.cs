/*
 * Keeps a rewarded video loaded and turns the unit's events into the answers that AdsManager gives
 * to the waiting caller. The reward event sets isReward and reports success; the dismissal reports
 * a refusal only if the flag is still false. A dismissal or a failed display loads the next video
 * at once, a failed load is retried after RetrySeconds, and requestRewardedVideo covers loads that
 * got no answer.
 */
namespace Numora.Game.Services;

// The rewarded-video unit.
public sealed partial class ApplovinManager
{
    /// <summary>Whether the video on screen has earned its reward, so that its closing is no refusal.</summary>
    private bool isReward;

    public bool isRVLoaded() => Service.IsInitialized && Service.Rewarded.IsReady;

    public void showRV(string placement)
    {
        if (isRVLoaded())
        {
            Globals.blockInterstitialAds = true;
            // A flag left over from an earlier video would silence the refusal on dismissal, and
            // the caller would get no final answer.
            isReward = false;
            Service.Rewarded.Show();
            ReportShowing("RV_" + placement);
        }
    }

    public void LoadRewardedAd()
    {
        isReward = false;
        showDebug("LoadRewardedAd called");
        Service.Rewarded.Load();
        Globals.IS_RV_REQUESTED = true;
        Globals.RV_REQUEST_DT = Clock.Now;
    }

    /// <summary>Asks again for a load that never came.</summary>
    public void requestRewardedVideo()
    {
        // LoadRewardedAd renews RV_REQUEST_DT, so this check does not ask again until LoadPatience
        // has passed once more.
        if (Clock.Now > Globals.RV_REQUEST_DT + LoadPatience && !isRVLoaded())
        {
            LoadRewardedAd();
        }
    }

    private void InitializeRewardedAds()
    {
        IRewardedAd unit = Service.Rewarded;
        unit.Loaded += OnRewardedAdLoadedEvent;
        unit.LoadFailed += OnRewardedAdFailedEvent;
        unit.DisplayFailed += OnRewardedAdFailedToDisplayEvent;
        unit.Displayed += OnRewardedAdDisplayedEvent;
        unit.RewardEarned += OnRewardedAdReceivedRewardEvent;
        unit.Hidden += OnRewardedAdDismissedEvent;
        LoadRewardedAd();
        SchedulerManager.instance.addNewEvent(requestRewardedVideo, ReloadCheckSeconds, true);
    }

    private void OnRewardedAdLoadedEvent()
    {
        showDebug(nameof(OnRewardedAdLoadedEvent));
        Ads.onRewardedVideoLoaded();
    }

    private void OnRewardedAdFailedEvent()
    {
        showDebug(nameof(OnRewardedAdFailedEvent));
        SchedulerManager.instance.addNewEvent(LoadRewardedAd, RetrySeconds, false);
        Ads.onRewardedVideoFailedToLoad();
    }

    private void OnRewardedAdFailedToDisplayEvent(int errorCode)
    {
        showDebug(nameof(OnRewardedAdFailedToDisplayEvent));
        Globals.blockInterstitialAds = false;
        // Ends the caller's wait with Constants.Failure; without it, a video that never appeared
        // would leave the callback pending.
        Ads.OnRewardedAdFailedToStart();
        LoadRewardedAd();
    }

    private void OnRewardedAdDisplayedEvent()
    {
        showDebug(nameof(OnRewardedAdDisplayedEvent));
        Ads.onRewardedVideoShown();
    }

    private void OnRewardedAdReceivedRewardEvent()
    {
        showDebug(nameof(OnRewardedAdReceivedRewardEvent));
        isReward = true;
        // Success is reported as soon as the reward is earned, without waiting for the dismissal,
        // which then says nothing because the flag is set.
        Ads.onRewardedVideoClosed(true);
    }

    private void OnRewardedAdDismissedEvent()
    {
        showDebug(nameof(OnRewardedAdDismissedEvent));
        if (!isReward)
        {
            Ads.onRewardedVideoClosed(false);
        }

        // Must come after the check above, because LoadRewardedAd clears isReward.
        LoadRewardedAd();
    }
}

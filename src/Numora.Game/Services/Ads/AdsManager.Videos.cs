namespace Numora.Game.Services;

// Rewarded videos: whether one may be offered, and the answers to whoever asked for it.
public sealed partial class AdsManager
{
    private const int PayingUserCooldownTag = 3;

    /// <summary>Whoever waits for the video that is on its way.</summary>
    private StatusCallBackDelegate? statusCallBack;

    public bool isRewardedVideoAvailable()
    {
        if (!AppManager.instance.isFeatureAvailable(FeaturesTypes.REWARDED_ADS) || !Mediation.isRVLoaded())
        {
            return false;
        }

        int cooldown = AppManager.instance.GetFeaturesConfig(FeaturesTypes.REWARDED_ADS)?.IntTag(PayingUserCooldownTag) ?? 0;
        return !IsPayingUser || (long)(DateTicksText.Since(PrefKeys.LastVideoShown)?.TotalSeconds ?? 0) > cooldown;
    }

    /// <summary>Tells the screens when they may show their video buttons.</summary>
    public void checkForRV()
    {
        if (isRewardedVideoAvailable())
        {
            EventBusManager.publishEvent(EvtType.VideoAdLoaded);
        }
    }

    /// <summary>
    /// Plays a video. The callback hears <see cref="Constants.Failure"/> alone, or <see cref="Constants.VideoPlayStarts"/>
    /// and then <see cref="Constants.Success"/> or <see cref="Constants.VideoClosedBeforePlay"/>.
    /// </summary>
    public void showRewardBaseAd(StatusCallBackDelegate callBackMethod, string placement)
    {
        statusCallBack = callBackMethod;
        if (Mediation.isRVLoaded())
        {
            Mediation.showRV(placement);
        }
        else
        {
            Conclude(Constants.Failure);
        }
    }

    public void onRewardedVideoLoaded()
    {
        Log.Info("onRewardedVideoLoaded");
        checkForRV();
    }

    public void onRewardedVideoFailedToLoad() => Log.Info("onRewardedVideoFailedToLoad");

    public void OnRewardedAdFailedToStart() => Conclude(Constants.Failure);

    public void onRewardedVideoShown()
    {
        Log.Info("onRewardedVideoShown");
        statusCallBack?.Invoke(Constants.VideoPlayStarts);
    }

    public void onRewardedVideoClosed(bool isReward)
    {
        Globals.blockInterstitialAds = false;
        Log.Info($"Ad Manager: onRewardedVideoClosed: {isReward}");
        if (!isReward)
        {
            Conclude(Constants.VideoClosedBeforePlay);
        }
        else if (statusCallBack is not null)
        {
            setVariableOnRvFinished();
        }
    }

    private void setVariableOnRvFinished()
    {
        DailyQuestManager.instance.updateDailyQuestData(DailyQuestTypes.Video, 1);
        Log.Info("Ad Manager: setVariableOnRvFinished");
        PreferenceStore.SetInt(PrefKeys.LevelsSinceVideo, 0);
        DateTicksText.SetNow(PrefKeys.LastVideoShown);
        Globals.userSession.rvShow++;
        Globals.rv++;
        Conclude(Constants.Success);
        AppManager.instance.logAnalyticsEvents("RV", true);
        AppManager.instance.updateTodayRvCount();
    }

    /// <summary>Gives the last answer. The callback is forgotten first, as it may ask for the next video.</summary>
    private void Conclude(int status)
    {
        StatusCallBackDelegate? waiting = statusCallBack;
        statusCallBack = null;
        Log.Guard(() => waiting?.Invoke(status));
    }
}

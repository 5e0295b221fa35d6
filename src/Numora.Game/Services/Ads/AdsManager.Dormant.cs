/*
 * Answers a request for a rewarded video and reports ad events to the log, the event bus and the
 * banner counters.
 */
namespace Numora.Game.Services;

// Offered to screens and to the mediation wrapper, but used by neither at present.
public sealed partial class AdsManager
{
    /// <summary>
    /// Calls back before it returns, and reports only whether a video is loaded; it shows none.
    /// </summary>
    public void requestRewardBaseAd(StatusCallBackDelegate callBackMethod) =>
        callBackMethod(Mediation.isRVLoaded() ? Constants.Success : Constants.Failure);

    public void onRewardedVideoExpired()
    {
        Log.Info("onRewardedVideoExpired");
        EventBusManager.publishEvent(EvtType.VideoAdExpired);
    }

    public void onBannerLoaded() => Log.Info("onBannerLoaded");

    public void onBannerFailedToLoad() => Log.Info("onBannerFailedToLoad");

    public void onBannerShown()
    {
        // The session's count and the global one rise together, but only the first is logged.
        Globals.userSession.bnrShow++;
        Globals.bnr++;
        Log.Info($"User Session Bnr Count: {Globals.userSession.bnrShow}");
    }
}

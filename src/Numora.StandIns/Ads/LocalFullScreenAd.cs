/*
 * Models a full-screen ad unit as a cycle of states: Load takes it from empty through loading to
 * ready, Show opens its page, and Close returns it to empty. Results of loading and showing are
 * posted to the main thread and told through events, while the failure switches turn them into
 * errors or silence.
 */
namespace Numora.StandIns;

public enum AdUnitState
{
    Empty,
    Loading,
    Ready,
    Showing,
}

/// <summary>An interstitial or rewarded unit.</summary>
public sealed class LocalFullScreenAd(Func<LocalFullScreenAd, SystemOverlay> createPage, Action onImpression) : IRewardedAd
{
    private const int DisplayErrorCode = -1;

    private SystemOverlay? _page;

    public event Action? Loaded;

    public event Action? LoadFailed;

    public event Action? Displayed;

    public event Action<int>? DisplayFailed;

    public event Action? RewardEarned;

    public event Action? Hidden;

    public AdUnitState State { get; private set; }

    public bool IsReady => State == AdUnitState.Ready;

    public int LoadRequests { get; private set; }

    public int Impressions { get; private set; }

    public bool FailsToLoad { get; set; }

    /// <summary>Makes loads end without any answer.</summary>
    public bool StallsLoading { get; set; }

    public bool FailsToDisplay { get; set; }

    public void Load()
    {
        LoadRequests++;
        // A repeated call while loading posts another finish, but the first that settles the state
        // leaves the rest nothing to do, so one answer is given. A ready or showing unit only
        // counts the request.
        if (State is AdUnitState.Empty or AdUnitState.Loading)
        {
            State = AdUnitState.Loading;
            MainThread.Post(FinishLoading);
        }
    }

    public void Show()
    {
        if (!IsReady || FailsToDisplay)
        {
            // A ready ad is used up by the failed attempt and must be loaded again; a load under
            // way goes on.
            Expire();
            MainThread.Post(() => DisplayFailed?.Invoke(DisplayErrorCode));
            return;
        }

        State = AdUnitState.Showing;
        Impressions++;
        _page = createPage(this);
        _page.Open();
        MainThread.Post(() =>
        {
            Displayed?.Invoke();
            onImpression();
        });
    }

    /// <summary>Throws away the ad that is ready.</summary>
    public void Expire()
    {
        if (IsReady)
        {
            State = AdUnitState.Empty;
        }
    }

    public void EarnReward() => RewardEarned?.Invoke();

    /// <summary>Takes the ad off the screen, if it is on it.</summary>
    public void Close() => _page?.Close(() =>
    {
        // Set before the event, so that a handler can call Load at once and have it accepted.
        State = AdUnitState.Empty;
        Hidden?.Invoke();
    });

    private void FinishLoading()
    {
        if (State == AdUnitState.Loading && !StallsLoading)
        {
            State = FailsToLoad ? AdUnitState.Empty : AdUnitState.Ready;
            (FailsToLoad ? LoadFailed : Loaded)?.Invoke();
        }
    }
}

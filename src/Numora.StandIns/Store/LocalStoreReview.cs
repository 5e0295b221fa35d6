/*
 * Hands out review infos and lets each one open the star sheet once, writing a given rating to the
 * journal. Callers get their answers through callbacks, never before the method returns.
 */
namespace Numora.StandIns;

/// <summary>An in-app review whose ratings stay in the data folder.</summary>
public sealed class LocalStoreReview : IStoreReview
{
    private readonly HashSet<ReviewInfo> _unused = [];

    public Journal Journal { get; } = new("reviews");

    public bool FailsRequest { get; set; }

    public bool FailsLaunch { get; set; }

    public void RequestInfo(Action<ReviewInfo?> onCompleted)
    {
        var info = new ReviewInfo(Guid.NewGuid().ToString());
        _unused.Add(info);
        MainThread.Post(() => onCompleted(FailsRequest ? null : info));
    }

    public void Launch(ReviewInfo info, Action<bool> onCompleted)
    {
        // Remove comes first, so a launch that is made to fail still uses up its info.
        if (!_unused.Remove(info) || FailsLaunch)
        {
            MainThread.Post(() => onCompleted(false));
            return;
        }

        MainThread.Post(new ReviewSheet(stars =>
        {
            // Declining reports 0 stars: nothing is written, yet the review counts as completed.
            if (stars > 0)
            {
                Journal.Write("rating", ("stars", stars));
            }

            onCompleted(true);
        }).Open);
    }
}

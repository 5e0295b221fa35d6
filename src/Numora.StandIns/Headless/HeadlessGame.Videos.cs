namespace Numora.StandIns;

public partial class HeadlessGame
{
    /// <summary>Waits for the rewarded video that has been asked for, and closes it with or without its reward.</summary>
    public HeadlessGame EndVideo(bool isWatched)
    {
        LocalFullScreenAd video = LocalServices.Ads.Rewarded;
        Until(() => video.State == AdUnitState.Showing).Settle(0.5f);
        if (isWatched)
        {
            video.EarnReward();
        }

        video.Close();
        return Settle();
    }
}

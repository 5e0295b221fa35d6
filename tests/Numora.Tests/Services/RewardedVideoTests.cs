/*
 * Drives the ads manager with the local ad service and records each number it passes to the
 * callback. The private helper asks for a shop video, runs the game briefly and leaves the answers
 * in a list, so a test reads the whole course of a video from that list: 300, then 100 for a
 * finished one or 400 for one left early, and -100 alone when nothing can play.
 */
namespace Numora.Tests.ServicesTests;

public sealed class RewardedVideoTests : IDisposable
{
    private readonly ServicesRun _game = ServicesRun.Start();
    private readonly List<int> _answers = [];

    private static LocalFullScreenAd Unit => LocalServices.Ads.Rewarded;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AVideoWatchedToItsEndIsRewardedOnce()
    {
        Play();
        Assert.Equal([300], _answers);
        _game.Run(5);

        Assert.Equal([300, 100], _answers);
        Assert.Equal((1, 1), (Globals.userSession.rvShow, PreferenceStore.GetInt(PrefKeys.VideosToday)));
        Assert.Single(LocalServices.Attribution.Journal.Named("RV_Shop"));
        // Interstitials must be free again once the video is over, and the next rewarded video
        // ready.
        Assert.False(Globals.blockInterstitialAds);
        Assert.True(AdsManager.instance.isRewardedVideoAvailable());
    }

    [Fact]
    public void AVideoLeftEarlyCountsForNothing()
    {
        string lastVideo = PreferenceStore.GetString(PrefKeys.LastVideoShown);
        Play();
        _game.Click("Leave without the reward");
        _game.Run(10);

        Assert.Equal([300, 400], _answers);
        Assert.Equal((0, lastVideo), (Globals.userSession.rvShow, PreferenceStore.GetString(PrefKeys.LastVideoShown)));
        Assert.False(Globals.blockInterstitialAds);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AVideoThatCannotPlayFailsAndBlocksNothing(bool isLoaded)
    {
        Unit.FailsToDisplay = true;
        if (!isLoaded)
        {
            Unit.Expire();
        }

        Play();

        Assert.Equal([-100], _answers);
        Assert.False(Globals.blockInterstitialAds);
    }

    [Fact]
    public void APayingPlayerWaitsBetweenVideos()
    {
        FeaturesConfig row = AppManager.instance.GetFeaturesConfig(FeaturesTypes.REWARDED_ADS)!;
        row.tag3 = "600";
        DatabaseManager.instance.SaveFeaturesConfig(row);
        Play();
        _game.Run(5);
        // The player becomes a paying one only after the first video, and the listener starts here
        // too, so offers made earlier are not counted.
        Globals.userProfile.isIAPUser = Status.YES;
        int offers = 0;
        EventBusManager.subscribe(EvtType.VideoAdLoaded, () => offers++);

        // 500 seconds and the short run stay below the 600 set in tag3, so no video is offered;
        // the next 100 seconds pass that limit and bring exactly one.
        _game.Time.Advance(TimeSpan.FromSeconds(500));
        _game.Run(16);
        Assert.Equal(0, offers);

        _game.Time.Advance(TimeSpan.FromSeconds(100));
        _game.Run(2);
        Assert.Equal(1, offers);
    }

    private void Play()
    {
        AdsManager.instance.showRewardBaseAd(_answers.Add, AdPlacements.Shop);
        _game.Run(1);
    }
}

/*
 * Tests the two screens that stand between the player and an ad: the rewarded video screen and the
 * ad break. The game runs on a simulated clock, so each wait picks the phase in which a test acts:
 * before the video starts, during it or after the time-out. Video tests collect the screen's
 * answers in a list, which shows both the result and that it came once. They also check that music
 * paused for a video returns to the player's own setting.
 */
namespace Numora.Tests.ServicesTests;

public sealed class AdScreenTests : IDisposable
{
    private readonly TestGame _game = TestGame.InPlay();
    private readonly List<bool> _answers = [];

    public AdScreenTests()
    {
        // A video must be loaded before a test asks for one, or the request would take the failure
        // path.
        _game.Until(AdsManager.instance.isRewardedVideoAvailable);
        Globals.gameSettings.SwitchMusic(true);
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AVideoAnswersOnceAndLeavesTheMusicAsItWas(bool music, bool watchesToTheEnd)
    {
        Globals.gameSettings.SwitchMusic(music);
        AskForVideo(wait: 1.5f);
        // By 1.5 seconds the video is playing, so the music is silent whatever the setting was.
        Assert.False(SoundController.instance.musicSource.IsPlaying);

        // Both branches wait equally long; only going back early turns the single answer into
        // false.
        _ = watchesToTheEnd ? _game.Settle(10) : _game.Back(wait: 10);

        Assert.Equal([watchesToTheEnd], _answers);
        Assert.Equal(music, SoundController.instance.musicSource.IsPlaying);
        Assert.Null(_game.TopScreen);
    }

    [Fact]
    public void GoingBackAtOnceCancelsTheRequest()
    {
        // At 0.2 seconds the video has not started, so going back drops the request and no
        // impression is counted.
        AskForVideo(wait: 0.2f).Back(wait: 10);

        Assert.Equal([false], _answers);
        Assert.Equal(0, LocalServices.Ads.Rewarded.Impressions);
        Assert.True(Globals.gameSettings.music);
        Assert.Null(_game.TopScreen);
    }

    [Fact]
    public void AFailedVideoLeavesOnlyItsExplanation()
    {
        LocalServices.Ads.Rewarded.FailsToDisplay = true;
        AskForVideo(wait: 10);

        Assert.True(_game.Shows("Video is unavailable at the moment."));
        Assert.True(Globals.gameSettings.music);
        Assert.Null(_game.Tap("OK").TopScreen);
        Assert.Equal([false], _answers);
    }

    [Fact]
    public void AVideoThatStartsAfterTheTimeOutRemovesTheErrorAndPaysNobody()
    {
        // Another listener takes the ad service's answers, so the screen hears nothing.
        AskForVideo(wait: 0.5f);
        // The second request replaces the screen's callback in the ads manager, which leaves the
        // screen to run into its time-out.
        AdsManager.instance.showRewardBaseAd(_ => { }, AdPlacements.Shop);
        VideoAd screen = _game.Find<VideoAd>();
        _game.Settle(8);
        Assert.Equal(ScreenType.InfoDialog, _game.TopScreen);

        // The late answers are handed to the screen directly. The time-out has already answered
        // false, so the start only removes the error dialog and the success adds no second answer.
        screen.videoAdCallBack(Constants.VideoPlayStarts);
        screen.videoAdCallBack(Constants.Success);

        Assert.Null(_game.TopScreen);
        Assert.Equal([false], _answers);
    }

    [Fact]
    public void LeavingTheSceneDuringAVideoGivesTheMusicBack()
    {
        AskForVideo(wait: 1.5f);
        Scenes.Reload();
        _game.Settle(8);

        Assert.True(Globals.gameSettings.music);
        // The scene that asked is gone, so nobody is answered, yet the music setting must still be
        // restored.
        Assert.Empty(_answers);
    }

    // The stand-in video's chain merges into a larger block: the frame that first shows it took a rendering, about 6 KB.
    [Fact]
    public void TheVideoShowsItsMergedBlockWithoutStoppingToRenderIt()
    {
        var window = new SKImageInfo((int)Screen.StandardSize.X, (int)Screen.StandardSize.Y);
        using SKSurface surface = SKSurface.Create(window);

        // What earlier tests left in the cache would stand for what the video renders ahead.
        SpriteCache.Clear();
        AskForVideo(wait: 0.6f);
        _game.Renderer.InvalidateAll();
        _game.Renderer.Render(surface.Canvas, window.Rect);
        bool MergedShows() => HeadlessHost.Shown<BlockDummy>().Any(block => block.Width > 300);
        // Rendering before each step means the loop ends right after the step that brings the
        // merged block, with that frame not drawn yet. The limit of 300 frames keeps a missing
        // block from looping forever.
        for (int frame = 0; frame < 300 && !MergedShows(); frame++)
        {
            _game.Renderer.Render(surface.Canvas, window.Rect);
            _game.Step();
        }

        Assert.True(MergedShows());
        // Only the first drawing of the merged block is measured. Rendering its picture now would
        // cost about 6 KB, so staying within 1024 bytes proves it was prepared earlier.
        long before = GC.GetAllocatedBytesForCurrentThread();
        _game.Renderer.Render(surface.Canvas, window.Rect);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1024);
    }

    [Theory]
    [InlineData(0, 3.1f, 4.4f)]
    [InlineData(81, 1, 3.4f)]
    public void AnAdBreakAsksForItsAdAndThenPays(int tableDays, float adTime, float closeTime)
    {
        PreferenceStore.SetInt(PrefKeys.TableDays, tableDays);
        DateTicksText.SetNow(PrefKeys.LastTableDay);
        DateTime start = Clock.Now;
        List<double> times = [];
        // One recorder serves both callbacks, so the list holds the time of the ad request first
        // and that of the payment second.
        void Note() => times.Add(Math.Round((Clock.Now - start).TotalSeconds, 1));

        _game.Open(ScreenType.AdBreakScreen, new AdBreakScreenData(Note, Note), wait: 6);

        // Rounding removes the error of widening a float: 3.1f becomes about 3.0999999 as a double
        // and would not equal 3.1.
        Assert.Equal([Math.Round(adTime, 1), Math.Round(closeTime, 1)], times);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void AnAdBreakThatEndsEarlyPaysOnlyAfterItsAd(bool isSkipped, int payments)
    {
        (int ads, int paid) = (0, 0);
        _game.Open(ScreenType.AdBreakScreen, new AdBreakScreenData(() => ads++, () => paid++), wait: 0.6f);
        if (isSkipped)
        {
            _game.Back();
        }

        // The event comes at about 0.6 seconds, before the break has asked for its own ad, so that
        // count stays 0. An open break pays at once on it, while one already left with Back pays
        // nothing.
        EventBusManager.publishEvent(EvtType.OnInterstitialClosed);
        _game.Settle(6);

        Assert.Equal((0, payments), (ads, paid));
    }

    private HeadlessGame AskForVideo(float wait) =>
        _game.Open(ScreenType.VideoAd, new VideoAdData(_answers.Add, AdPlacements.Shop), wait);
}

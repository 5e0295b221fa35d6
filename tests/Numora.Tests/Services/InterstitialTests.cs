/*
 * Checks when an interstitial is due and what showing one sets off. The first tests ask
 * InterstitialPacing directly, with spans of time in place of a clock. The others run the services
 * on a clock they move themselves, and follow an ad through AdsManager to the local ad unit, the
 * session's counters and the attribution journal.
 */
namespace Numora.Tests.ServicesTests;

public class InterstitialTests
{
    private static AdsManager Ads => AdsManager.instance;

    private static LocalFullScreenAd Unit => LocalServices.Ads.Interstitial;

    /// <summary>
    /// With no configuration, a game-over ad needs more than 120 seconds since the last one: 121 is
    /// due, 120 is not. Ad breaks wait past 240, or 280 for a paying player. "BG" goes by the time
    /// away, so 181 seconds suffice one second after an ad, while 170 do not even after 999.
    /// "GameReset" is not due even at 999.
    /// </summary>
    [Theory]
    [InlineData("GameOver", false, 120.4, 999, 999, false)]
    [InlineData("BG", false, 100, 999, 999, false)]
    [InlineData("GameOver", false, 120.6, 121, 0, true)]
    [InlineData("GameOver", false, 999, 120, 999, false)]
    [InlineData("PausedScreen", true, 999, 121, 0, true)]
    [InlineData("Home", false, 999, 121, 0, true)]
    [InlineData("NewBlockOpen", false, 999, 121, 0, true)]
    [InlineData("AdBreak", false, 999, 240, 999, false)]
    [InlineData("AdBreak", false, 999, 241, 0, true)]
    [InlineData("AdBreak", true, 999, 280, 0, false)]
    [InlineData("AdBreak", true, 999, 281, 0, true)]
    [InlineData("BG", false, 999, 1, 181, true)]
    [InlineData("BG", false, 999, 999, 170, false)]
    [InlineData("GameReset", false, 999, 999, 999, false)]
    public void EachPlacementHasItsOwnWait(string placement, bool pays, double installed, double lastAd, double away, bool due) =>
        Assert.Equal(due, InterstitialPacing.From(null, pays).Allows(
            placement, TimeSpan.FromSeconds(installed), TimeSpan.FromSeconds(lastAd), TimeSpan.FromSeconds(away)));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEmptyAdBreakTagLeavesBreaksOnlyToPayingPlayers(bool pays)
    {
        // 41 seconds are enough for a paying player under an empty configuration, and not for
        // others.
        TimeSpan passed = TimeSpan.FromSeconds(41);
        var pacing = InterstitialPacing.From(new FeaturesConfig(), pays);
        Assert.Equal(pays, pacing.Allows(AdPlacements.OnAdBreak, passed, passed, passed));
    }

    [Fact]
    public void AnInterstitialIsBookedWhenItClosesAndStartsTheNextWait()
    {
        using ServicesRun game = WithInterstitialDue();
        int closings = 0;
        EventBusManager.subscribe(EvtType.OnInterstitialClosed, () => closings++);

        Ads.showInterstitial(AdPlacements.OnGameOver);
        game.Run(1);
        Assert.True(Globals.blockInterstitialAds);
        game.Click("Continue");
        game.Run(1);
        // Asked again straight after the closing, when the wait has just restarted, so the
        // impressions counted below stay at 1.
        Ads.showInterstitial(AdPlacements.OnGameOver);

        Assert.Equal((1, 1, 1), (Unit.Impressions, closings, Globals.userSession.intShow));
        Assert.False(Globals.blockInterstitialAds);
        Assert.True(Ads.isIntsLoaded());
        Assert.Equal(["INT_GameOver", "INT"], LocalServices.Attribution.Journal.Names.Where(name => name is ['I', 'N', 'T', ..]));
    }

    [Fact]
    public void NoneIsDueOfflineOrForAnAdFreePlayer()
    {
        using ServicesRun game = WithInterstitialDue();
        LocalServices.Network.IsOffline = true;
        Assert.False(Ads.doShowIntersialForGame(AdPlacements.OnGameOver));

        LocalServices.Network.IsOffline = false;
        Globals.userProfile.isAddFree = Status.YES;
        // The banner is taken down and asked for anew, so its absence comes from the ad-free
        // status and not from an earlier state.
        Ads.destroyBanner();
        Ads.showBanner();

        Assert.False(Ads.doShowIntersialForGame(AdPlacements.OnGameOver));
        Assert.False(LocalServices.Ads.Banner.IsVisible);
        Assert.True(Ads.isRewardedVideoAvailable());
    }

    [Fact]
    public void ADisplayFailureDoesNotBlockLaterAds()
    {
        using ServicesRun game = WithInterstitialDue();
        Unit.FailsToDisplay = true;

        Ads.showInterstitial(AdPlacements.OnGameOver);
        game.Run(1);

        Assert.False(Globals.blockInterstitialAds);
        Assert.Equal(0, Globals.userSession.intShow);
        // An ad that never appeared must not start the next wait, so one is still due.
        Assert.True(Ads.doShowIntersialForGame(AdPlacements.OnGameOver));
    }

    [Theory]
    [InlineData(0.7, true)]
    [InlineData(100, false)]
    [InlineData(400, true)]
    public void OnlyAShortAbsenceLeavesThePopUpsWaitRunning(double secondsAway, bool isReset)
    {
        using ServicesRun game = WithInterstitialDue();
        Ads.doShowIntersialForGame(AdPlacements.OnAdBreak);
        game.Time.Advance(TimeSpan.FromSeconds(secondsAway));

        Ads.ResetInterstitialOnBG();

        // The clock has moved on since the last stamp, so the two are equal only if the call wrote
        // a new one: after 0.7 and 400 seconds, but not after 100.
        Assert.Equal(isReset, DateTicksText.Get(PrefKeys.LastInterstitial) == Clock.Now);
    }

    /// <summary>
    /// Two hours put the start well behind the waits tested here, the longest of which is 280
    /// seconds.
    /// </summary>
    private static ServicesRun WithInterstitialDue()
    {
        var game = ServicesRun.Start();
        game.Time.Advance(TimeSpan.FromHours(2));
        return game;
    }
}

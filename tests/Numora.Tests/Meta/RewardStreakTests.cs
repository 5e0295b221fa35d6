/*
 * Follows the daily streak through its screen: the amounts on offer, the climb over the days,
 * doubling by video, and a claim that is called off. The constructor waits for a loaded video
 * before it notes the balance, and Earned measures from there. Reports turns the journal's DR
 * events into short texts, so a test can compare the whole sequence at once.
 */
namespace Numora.Tests.MetaTests;

public sealed class RewardStreakTests : IDisposable
{
    private readonly TestGame _game = TestGame.AtHome();
    private readonly long _start;

    public RewardStreakTests()
    {
        _game.Until(AdsManager.instance.isRewardedVideoAvailable, seconds: 40);
        _start = _game.Profile.stars;
    }

    private long Earned => _game.Profile.stars - _start;

    private static IEnumerable<string> Reports =>
        LocalServices.Attribution.Journal.Named("DR").Select(report => $"{report["dis"]} {report["val1"]} {report["val2"]}");

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// At 26 the row starts at 100 and climbs by 26, to 100 + 4 × 26 = 204; at 101 it climbs by
    /// 100.
    /// </summary>
    [Theory]
    [InlineData(25, "50 75 100 150 200")]
    [InlineData(26, "100 126 152 178 204")]
    [InlineData(101, "100 200 300 400 500")]
    public void TheAmountsGrowWithTheHighestBlock(int exp, string amounts)
    {
        _game.Profile.exp = exp;
        _game.Tap("DAILY");
        IEnumerable<DiamondAmount> shown = _game.Find<DailyRewardManager>().Descendants().OfType<DiamondAmount>();
        Assert.Equal(amounts, string.Join(' ', shown.Select(amount => amount.Text)));
    }

    [Fact]
    public void TheFifthDayRepeatsUntilADayIsMissedEvenOnAnOpenScreen()
    {
        _game.Tap("DAILY");
        // Each number is the days skipped after a claim, with the screen left open. The 2 misses a
        // day, so the claim after it pays 50 again; the 0 ends the run.
        foreach (int daysToNext in (int[])[1, 1, 1, 1, 1, 2, 0])
        {
            _game.Tap("Claim").Tap("Collect");
            Assert.Equal((true, false), (_game.Shows("NEXT REWARD IN"), _game.Shows("Claim")));
            _game.Skip(TimeSpan.FromDays(daysToNext));
        }

        _game.Back();
        Assert.Equal(
            ["claim 50 1", "claim 75 2", "claim 100 3", "claim 150 4", "claim 200 5", "claim 200 5", "claim 50 1", "close 0 0"],
            Reports);
        // The claims add up to 825. After a first-day claim the stored id is already 2.
        Assert.Equal((825, 2), (Earned, _game.Profile.lastDRAvailedID));
    }

    [Fact]
    public void OnlyAWatchedVideoDoublesTheReward()
    {
        _game.Tap("DAILY").Tap("x2", wait: 0).EndVideo(isWatched: false);
        Assert.Equal((0, true), (Earned, _game.Shows("Claim")));

        // The button returns only when another video is ready, hence the wait.
        _game.Until(() => _game.Shows("x2"), seconds: 120).Tap("x2", wait: 0).EndVideo(isWatched: true);
        Assert.True(_game.Shows("Congratulations!\n+100 Diamonds Rewarded!"));
        Assert.Equal(["multi 100 1"], Reports);
        Assert.Equal((100, false), (Earned, _game.Tap("Collect").Shows("Claim")));
    }

    [Fact]
    public void AClaimUnderWayTakesNoSecondClickAndClosingCallsItOff()
    {
        _game.Tap("DAILY");
        // The button is looked up before the video starts, so that the second click can still be
        // aimed at it.
        KitButton claim = _game.Find<KitButton>(button => button.Text == "Claim");
        _game.Tap("x2", wait: 0).Tap(claim, wait: 0).Back().Settle();
        Assert.Equal((0, null), (Earned, _game.TopScreen));

        _game.Tap("DAILY").Tap("Claim");
        Assert.Equal(50, Earned);
    }
}

/*
 * Plays the daily gift from choosing a box to the payment, with and without a rewarded video, and
 * checks when the gift counts as taken. A test opens a box through OpenABox, which returns the
 * amount on show, and compares it with the change in the saved stars.
 */
namespace Numora.Tests.MetaTests;

public sealed class DailyGiftTests
{
    [Fact]
    public void WithoutAVideoTheShownAmountIsPaidOnceHoweverOftenClaimIsClicked()
    {
        using var game = TestGame.AtHome();
        CoreTests.FeatureRows.Delete(FeaturesTypes.REWARDED_ADS);
        int before = game.Profile.stars;
        int amount = OpenABox(game.Tap("GIFT"));
        Assert.InRange(amount, 60, 90);

        Vector2 claim = game.Find<Label>(label => label.Text == "Claim").WorldPosition;
        // Both clicks go to the position noted beforehand, so the second lands while the screen is
        // already on its way out.
        game.Click(claim);
        game.Click(claim);
        Assert.Null(game.Settle(3).TopScreen);
        Assert.Equal(before + amount, game.Restart().Profile.stars);
        Assert.NotEqual(ScreenType.DailyGiftScreen, game.Tap("GIFT").TopScreen);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void OnlyAWatchedVideoTakesTheGift(bool isWatched, bool inPlay)
    {
        using TestGame game = inPlay ? TestGame.InPlay() : TestGame.AtHome();
        // The video branch needs a loaded advert, so game time runs until one is available, for at
        // most 40 seconds.
        game.Until(AdsManager.instance.isRewardedVideoAvailable, seconds: 40);
        (int before, int closings) = (game.Profile.stars, 0);
        var counter = Scenes.Active!.Add(new DiamondAmount());
        game.Open(ScreenType.DailyGiftScreen, new DailyGiftScreenData(() => closings++, counter.Label, counter.Icon));
        int amount = OpenABox(game);
        Assert.InRange(amount, 125, 200);

        game.Tap("Claim", wait: 0).EndVideo(isWatched).Settle();
        Assert.Equal((before + (isWatched ? amount : 0), 1), (game.Profile.stars, closings));
        Assert.Equal(!isWatched, AppManager.instance.isDailyGiftsAvailable());
        Assert.Null(game.TopScreen);
    }

    [Fact]
    public void LeavingWhileABoxOpensKeepsTheGiftForLater()
    {
        using var game = TestGame.AtHome();
        // Going back after 0.1 seconds interrupts the opening; all three boxes must then be
        // offered again.
        game.Tap("GIFT").Tap(game.Find<GiftBox>(), wait: 0.1f).Back().Tap("GIFT");
        Assert.False(game.Shows("Claim"));
        Assert.Equal(3, HeadlessHost.Shown<GiftBox>().Count(box => box.Interactable));
    }

    /// <summary>
    /// At 10:30 there are 13.5 hours left, which become 14; one second before midnight still reads
    /// as 1 hour.
    /// </summary>
    [Theory]
    [InlineData("00:00:00", "24 hours")]
    [InlineData("10:00:00", "14 hours")]
    [InlineData("10:30:00", "14 hours")]
    [InlineData("23:00:00", "1 hour")]
    [InlineData("23:59:59", "1 hour")]
    public void ATakenGiftTellsTheHoursUntilMidnightRoundedUp(string timeOfDay, string wait)
    {
        using var game = TestGame.AtHome();
        DateTime now = Clock.Now;
        DateTime at = now.Date + TimeSpan.Parse(timeOfDay, System.Globalization.CultureInfo.InvariantCulture);
        // The clock only moves forward: a time of day already reached is taken from tomorrow. The
        // gift is availed afterwards, so that it belongs to the day being tested.
        game.Time.Advance((at > now ? at : at.AddDays(1)) - now);
        AppManager.instance.availDailyGift(AppManager.instance.getDailyGifts()[0]);

        DailyGiftGate.Open(new DailyGiftScreenData());
        Assert.True(game.Settle(1).Shows($"come back after {wait} to claim"), string.Join(" | ", game.ShownTexts));
    }

    /// <summary>
    /// The search is limited to the gift screen, because a test may have put a DiamondAmount of its
    /// own into the scene.
    /// </summary>
    private static int OpenABox(HeadlessGame game) => int.Parse(
        game.Tap(game.Find<GiftBox>()).Find<DiamondAmount>(amount => amount.Closest<DailyGiftScreen>() is not null).Text,
        System.Globalization.CultureInfo.InvariantCulture);
}

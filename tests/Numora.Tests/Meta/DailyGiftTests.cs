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
        game.Tap("GIFT").Tap(game.Find<GiftBox>(), wait: 0.1f).Back().Tap("GIFT");
        Assert.False(game.Shows("Claim"));
        Assert.Equal(3, HeadlessHost.Shown<GiftBox>().Count(box => box.Interactable));
    }

    private static int OpenABox(HeadlessGame game) => int.Parse(
        game.Tap(game.Find<GiftBox>()).Find<DiamondAmount>(amount => amount.Closest<DailyGiftScreen>() is not null).Text,
        System.Globalization.CultureInfo.InvariantCulture);
}

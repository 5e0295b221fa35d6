namespace Numora.Tests.MetaTests;

public sealed class DiamondGrantTests : IDisposable
{
    private readonly TestGame _game = TestGame.AtHome();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("daily reward", 50)]
    [InlineData("quest", 100)]
    [InlineData("purchase", 500)]
    public void AGrantFliesToItsCounterWhichCountsUpToTheBalance(string grant, int amount)
    {
        int before = _game.Profile.stars;
        Label counter = Claim(grant).Find<Wallet>().Count;

        // The diamonds are paid, but the counter waits for them under the celebration.
        Assert.Equal(ScreenType.DiamondGrantScreen, _game.TopScreen);
        Assert.Equal((before + amount, before.ToText()), (_game.Profile.stars, counter.Text));
        Assert.True(_game.Shows("+" + amount.ToText()));

        _game.Tap("Collect", wait: 0.7f);
        Assert.InRange(int.Parse(counter.Text, System.Globalization.CultureInfo.InvariantCulture), before + 1, before + amount - 1);
        _game.Settle(1);
        Assert.Equal(Wallet.Format(before + amount), counter.Text);
        Assert.NotEqual(ScreenType.DiamondGrantScreen, _game.TopScreen);
    }

    [Fact]
    public void BackCollectsOnceAndAGrantWithoutACounterClosesAtOnce()
    {
        int pops = 0;
        DiamondGrantScreen.Show("GIFT", "Text", 40, destination: null, counter: null, onPop: () => pops++);
        _game.Settle().Back().Back();
        Assert.Equal((1, null), (pops, _game.TopScreen));
    }

    private HeadlessGame Claim(string grant)
    {
        switch (grant)
        {
            case "daily reward":
                return _game.Open(ScreenType.DailyRewardManager, new DailyRewardData()).Tap("Claim");
            case "quest":
                DailyQuestManager.instance.updateDailyQuestData(DailyQuestTypes.Merge, 400);
                return _game.Open(ScreenType.DailyQuestScreen, new DailyQuestScreenData()).Tap("Claim");
            default:
                return _game.Open(ScreenType.ShopManager, new ShopData()).Tap("$0.99").Tap("Confirm");
        }
    }
}

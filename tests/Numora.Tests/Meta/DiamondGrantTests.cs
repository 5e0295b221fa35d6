/*
 * Follows a diamond grant from the claim to the counter: the balance is paid at once, the
 * celebration screen covers the dialog, and only collecting lets the counter catch up. Open and
 * Claim translate a grant's name into the screen and taps that lead to it, so one test covers
 * three sources. The remaining tests look at the change between the two cards, at leaving by Back
 * and at grants that lie on top of one another.
 */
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
        // The label is kept from before the claim, so that the same counter can be read under the
        // celebration and after it.
        Label counter = Open(grant).Find<Wallet>().Count;
        Claim(grant);

        // The diamonds are paid, but the counter waits for them under the celebration.
        Assert.Equal(ScreenType.DiamondGrantScreen, _game.TopScreen);
        Assert.Equal((before + amount, before.ToText()), (_game.Profile.stars, counter.Text));
        Assert.True(_game.Shows("+" + amount.ToText()));

        _game.Tap("Collect", wait: 0.7f);
        // After 0.7 seconds the count must be strictly between the old and the new balance. The
        // default number style takes no group separators, so the figures here must stay below
        // 1,000.
        Assert.InRange(int.Parse(counter.Text, System.Globalization.CultureInfo.InvariantCulture), before + 1, before + amount - 1);
        _game.Settle(1);
        Assert.Equal(Wallet.Format(before + amount), counter.Text);
        Assert.NotEqual(ScreenType.DiamondGrantScreen, _game.TopScreen);
    }

    [Fact]
    public void TheCelebrationAndTheDialogThatPaysAreSeenOneAtATime()
    {
        // No waiting after the tap, because the frames of the change itself are what the loop
        // examines.
        Open("daily reward").Tap("Claim", wait: 0);
        Assert.Empty(FramesWithBothUntil(() => _game.Shows("+50") && !_game.Shows("COME BACK EVERY DAY")));
        _game.Settle();
        Assert.Equal([true, false], Seen("+50", "COME BACK EVERY DAY"));

        _game.Tap("Collect", wait: 0);
        Assert.Empty(FramesWithBothUntil(() => _game.TopScreen == ScreenType.DailyRewardManager));
        Assert.Equal([false, true], Seen("+50", "COME BACK EVERY DAY"));

        bool[] Seen(params string[] texts) => [.. texts.Select(_game.Shows)];
        List<int> FramesWithBothUntil(Func<bool> done)
        {
            List<int> framesWithBoth = [];
            for (int frame = 0; !done(); frame++)
            {
                // A change that never finishes fails after 600 frames instead of running for ever.
                Assert.True(frame < 600, "The cards never settled");
                // The heading stands on either card, so finding it twice in a frame means that
                // both are visible.
                if (_game.ShownTexts.Count(text => text == "Daily Reward") > 1)
                {
                    framesWithBoth.Add(frame);
                }

                _game.Step();
            }

            return framesWithBoth;
        }
    }

    [Fact]
    public void BackCollectsOnceAndAGrantWithoutACounterClosesAtOnce()
    {
        int pops = 0;
        DiamondGrantScreen.Show("GIFT", "Text", 40, destination: null, counter: null, onPop: () => pops++);
        _game.Settle().Back().Back();
        // The second Back finds nothing left to collect, so the callback has run once, and the
        // missing counter does not keep the screen open.
        Assert.Equal((1, null), (pops, _game.TopScreen));
    }

    [Fact]
    public void AGrantOpenedOverAnotherIsAScreenOfItsOwnAndEachClosesInTurn()
    {
        _game.EnterPlay().Skip(TimeSpan.FromMinutes(10));
        _game.Open(ScreenType.ShopManager, new ShopData()).Tap("$2.99").Tap("Confirm");

        // Back from the background, after an advert, the daily reward opens on the first grant, and its claim shows a second.
        _game.Background(TimeSpan.FromDays(1)).Settle().Tap("Continue").Tap("Claim").Tap("Collect").Settle().Back();
        // The daily reward and its own grant are gone, while the purchase's grant still lies over
        // the shop with its 1800 diamonds.
        Assert.Equal([ScreenType.ShopManager, ScreenType.DiamondGrantScreen], ScreensManager.instance.OpenScreens.Select(screen => screen.Type));
        Assert.True(_game.Shows("+1800"));

        _game.Tap("Collect").Settle();
        Label counter = _game.Find<Wallet>().Count;
        Assert.Equal((ScreenType.ShopManager, Wallet.Format(_game.Profile.stars)), (_game.TopScreen, counter.Text));
        Assert.Null(_game.Back().TopScreen);
    }

    private HeadlessGame Open(string grant)
    {
        switch (grant)
        {
            case "daily reward":
                return _game.Open(ScreenType.DailyRewardManager, new DailyRewardData());
            case "quest":
                // The dialog offers a claim only for a finished quest, so the 400 merges must be
                // reported before it opens.
                DailyQuestManager.instance.updateDailyQuestData(DailyQuestTypes.Merge, 400);
                return _game.Open(ScreenType.DailyQuestScreen, new DailyQuestScreenData());
            default:
                return _game.Open(ScreenType.ShopManager, new ShopData());
        }
    }

    private HeadlessGame Claim(string grant) =>
        grant == "purchase" ? _game.Tap("$0.99").Tap("Confirm") : _game.Tap("Claim");
}

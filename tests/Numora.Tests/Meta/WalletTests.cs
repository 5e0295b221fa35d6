/*
 * Plays the ways a player gains or spends diamonds and checks which numbers the wallet's label
 * shows on the way, not just where it ends. Watch notes the label's text before an action and
 * after each step that the game raises Stepped for. A test then compares the distinct texts, when
 * the number has to jump in one go, or hands the list to AssertCountsUp, when it has to climb.
 * Profile.stars is the truth on the other side; it can change well before the label does, so the
 * starting balance is read first.
 */
using System.Globalization;

namespace Numora.Tests.MetaTests;

/// <summary>A wallet on the screen shows the balance as it changes, and a reward only once its diamonds have landed.</summary>
public sealed class WalletTests
{
    [Theory]
    [InlineData(250)]
    [InlineData(-40)]
    public void AChangeMadeWhereNoScreenLooksShowsAtOnce(int change)
    {
        using var game = TestGame.AtHome();
        Wallet wallet = game.Find<Wallet>();

        AppManager.instance.giveCurrency(change);
        // One step, with no settling: the new balance has to be in the label right after it, for a
        // spend of 40 as well as for a gain of 250.
        game.Step();

        Assert.Equal(Wallet.Format(game.Profile.stars), wallet.Count.Text);
    }

    [Fact]
    public void AGiftFromTheServerShowsOnTheWalletOnceItIsCollected()
    {
        using var game = TestGame.AtHome();
        int before = game.Profile.stars;
        // Granting, announcing and collecting all happen inside the watched action, so a label
        // that moved before Collect would leave a text in the list.
        List<string> seen = Watch(game, game.Find<Wallet>(), () =>
        {
            AppManager.instance.giveGift(120);
            DiamondGrantScreen.Show("GIFT", "You have been rewarded with +120 diamonds", 120, destination: null, counter: null);
            game.Settle(1).Tap("Collect").Settle(1);
        });

        // Distinct keeps the order of first appearance, so this demands exactly two texts, the old
        // one first. From 300, a 310 seen on the way to 420 would fail.
        Assert.Equal([Wallet.Format(before), Wallet.Format(before + 120)], seen.Distinct());
    }

    [Fact]
    public void TheWheelsPrizeCountsUpOnTheHomeWalletWithoutShowingItFirst()
    {
        using var game = TestGame.AtHome().Until(AdsManager.instance.isRewardedVideoAvailable, seconds: 120);
        Wallet wallet = game.Find<Wallet>();
        int before = game.Profile.stars;
        List<string> seen = Watch(game, wallet, () =>
        {
            game.Tap("WHEEL");
            // The position is taken before the first click, so the second click lands on the same
            // spot whatever the label says by then.
            Vector2 spin = game.Find<Label>(label => label.Text == "Spin").WorldPosition;
            game.Click(spin);
            game.Click(spin);
            game.EndVideo(isWatched: true).Until(() => game.Shows("Claim")).Tap("Claim").Settle(3);
        });

        Assert.True(game.Profile.stars > before);
        AssertCountsUp(seen, before, game.Profile.stars);
    }

    [Fact]
    public void APurchaseCountsUpOnTheShopsWalletOnlyAfterCollect()
    {
        using var game = TestGame.AtHome();
        int before = game.Profile.stars;
        game.Open(ScreenType.ShopManager, new ShopData());
        Wallet wallet = game.Find<Wallet>(found => found.IsWithin(ScreensManager.instance.Top!));
        List<string> seen = Watch(game, wallet, () => game.Tap("$0.99").Tap("Confirm").Settle(2));

        // Confirming the purchase must leave the label alone. The second Watch starts from the
        // text still shown, which is why it can be checked against the same starting balance.
        Assert.Equal([Wallet.Format(before)], seen.Distinct());
        seen = Watch(game, wallet, () => game.Tap("Collect").Settle(3));
        AssertCountsUp(seen, before, game.Profile.stars);
    }

    [Fact]
    public void TheDailyRewardCountsUpOnItsPanelWhileTheHomeWalletWaitsForIt()
    {
        using var game = TestGame.AtHome();
        int before = game.Profile.stars;
        Wallet home = game.Find<Wallet>();
        game.Tap("DAILY");
        Wallet panel = game.Find<Wallet>(found => found != home);
        List<string> atHome = [];
        List<string> seen = Watch(game, panel, () =>
        {
            // Watch follows one wallet, so a second listener follows the home wallet through the
            // same steps. The panel may pass through numbers in between; the home wallet may show
            // just the old and the new balance.
            game.Stepped += Look;
            game.Tap("Claim").Tap("Collect").Settle(3);
            game.Stepped -= Look;
        });

        AssertCountsUp(seen, before, game.Profile.stars);
        Assert.Equal([Wallet.Format(before), Wallet.Format(game.Profile.stars)], atHome.Distinct());

        void Look() => atHome.Add(home.Count.Text);
    }

    /// <summary>Every text the wallet shows while <paramref name="act"/> plays, step by step.</summary>
    private static List<string> Watch(HeadlessGame game, Wallet wallet, Action act)
    {
        // The text from before the action goes in first, so the list is not empty even if the
        // action takes no step.
        List<string> seen = [wallet.Count.Text];
        void Look() => seen.Add(wallet.Count.Text);
        game.Stepped += Look;
        try
        {
            act();
        }
        finally
        {
            // Unhooked even when the action throws, so that a later Watch on the same game does
            // not also feed this list.
            game.Stepped -= Look;
        }

        return seen;
    }

    private static void AssertCountsUp(List<string> seen, int from, int to)
    {
        // Thousands separators are the one extra accepted: "1,200" is read as 1200, while a sign
        // or a space makes the parse throw and fails the test.
        long[] shown = [.. seen.Select(text => long.Parse(text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture))];
        Assert.Equal(from, shown[0]);
        Assert.Equal(to, shown[^1]);
        // Pairs each number with the next: 300 310 310 420 gives (300, 310), (310, 310) and (310,
        // 420). Equal neighbours pass, because a step need not change the text.
        Assert.True(shown.Zip(shown.Skip(1)).All(pair => pair.Second >= pair.First), "The wallet took back: " + string.Join(' ', seen));
    }
}

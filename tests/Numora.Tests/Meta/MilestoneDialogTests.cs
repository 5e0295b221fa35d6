/*
 * Drives the dialogs that appear when a milestone block is made, made again, or shifts the window
 * of blocks. The constructor first waits until a rewarded video is available, since several tests
 * claim through one. Dialogs hand their outcome to _reports: true for a multiplied or doubled
 * reward, false for the plain one. The tests compare that with the shown texts, the advert's
 * impressions and the attribution journal.
 */
namespace Numora.Tests.MetaTests;

public sealed partial class MilestoneDialogTests : IDisposable
{
    private readonly TestGame _game = TestGame.InPlay();
    private readonly List<bool> _reports = [];

    public MilestoneDialogTests() => _game.Until(AdsManager.instance.isRewardedVideoAvailable, seconds: 40);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AVideoMultipliesTheRewardByWhereTheNeedleStopped()
    {
        // The button's factor follows the moving needle, so the test waits for x4 before it taps.
        OpenNewBlock(11).Until(() => _game.Shows("Claim  x4"));
        // The second tap comes 0.3 seconds later, before the video, and must not lead to a second
        // one.
        _game.Tap("Claim  x4", wait: 0.3f).Tap("Claim  x4", wait: 0).EndVideo(isWatched: true).Settle(3);
        Assert.Equal(1, LocalServices.Ads.Rewarded.Impressions);
        // The plain reward for block 11 is 31, and 4 × 31 = 124.
        Assert.True(_game.Shows("+124"));
        Assert.False(_game.Shows("No thanks"));

        _game.Tap("Claim", wait: 2);
        Assert.Equal([true], _reports);
        Assert.Equal(("multi", "124", "4", 4), (Claim["dis"], Claim["val"], Claim["val2"], Globals.rewardMulti));
    }

    [Fact]
    public void AnAbandonedVideoLeavesThePlainReward()
    {
        // The text stops before the number, so the button is found whatever factor it shows at
        // that moment.
        OpenNewBlock(11).Tap("Claim  x", wait: 0).EndVideo(isWatched: false).Back(wait: 2);
        Assert.Equal([false], _reports);
        Assert.Equal(("claim", "31", "1", 3), (Claim["dis"], Claim["val"], Claim["val2"], Globals.rewardMulti));
    }

    [Fact]
    public void ClosingInHasteReportsOnceAndCallsOffTheVideo()
    {
        OpenNewBlock(11).Tap("Claim  x", wait: 0.3f);
        Vector2 noThanks = _game.Find<Label>(label => label.Text == "No thanks").WorldPosition;
        _game.Click(noThanks);
        _game.Click(noThanks);
        _game.Back(wait: 0).Back(wait: 3);
        Assert.Equal([false], _reports);
        // The dialog was left before the video began, so the requested video must not appear
        // afterwards.
        Assert.Equal(0, LocalServices.Ads.Rewarded.Impressions);
    }

    [Theory]
    [InlineData(11, "2048")]
    [InlineData(608, "infinity")]
    public void TheNewBlockIsSharedByItsValue(int exp, string value)
    {
        OpenNewBlock(exp).Tap(Icons.Share);
        Assert.True(_game.Shows($"/lusk/native/{value}.html\nJust created {value} in Numora Puzzle."));
        Assert.Equal("Native", Assert.Single(LocalServices.Attribution.Journal.Named("af_share"))["af_description"]);
    }

    [Fact]
    public void DoublingNeedsItsPriceAndReportsOnce()
    {
        MilestoneDef milestone = AppManager.instance.getMileStoneDef(12)!;
        // One star short of the price: the button looks disabled but still takes the tap and leads
        // to the shop, without reporting anything.
        _game.Profile.stars = milestone.duCost - 1;
        _game.Open(ScreenType.MiniMilestoneScreen, new MiniMilestoneScreenData(12, milestone, _reports.Add));
        Assert.True(_game.Shows("4096 Created again!\nDouble it?"));
        Assert.True(DoubleButton().LooksDisabled);
        Assert.Equal(ScreenType.ShopManager, _game.Tap("Double").TopScreen);
        Assert.Empty(_reports);

        // Exactly the price is enough, and the dialog must notice the new balance when the shop
        // closes over it.
        _game.Profile.stars = milestone.duCost;
        _game.Back();
        Assert.False(DoubleButton().LooksDisabled);
        MiniMilestoneScreen dialog = _game.Find<MiniMilestoneScreen>();
        _game.Tap("Double", wait: 0);
        // The dialog was fetched beforehand, because the tap may already have begun to close it.
        // Going back straight away must not add a second report.
        dialog.OnBtnBack();
        Assert.Equal([true], _reports);

        KitButton DoubleButton() => _game.Find<KitButton>(button => button.Text == "Double");
    }

    /// <summary>
    /// Block 8 is shown between its neighbours 7 and 9, but 602 only with 601. The second page
    /// shows the block that leaves and the next one up, or 595 alone.
    /// </summary>
    [Theory]
    [InlineData(1, 8, new[] { 7, 8, 9 }, new[] { 1, 2 })]
    [InlineData(595, 602, new[] { 601, 602 }, new[] { 595 })]
    public void TheWindowDialogsShowWhatJoinsAndThenWhatLeaves(int eliminated, int added, int[] first, int[] second)
    {
        _game.Open(ScreenType.NewBlockUnlockScreen, new NewBlockUnlockScreenData(eliminated, added, () => _reports.Add(true)));
        Assert.Equal(first, ShownBlocks());
        _game.Tap("OK", wait: 2);
        Assert.Equal(second, ShownBlocks());
        // The first OK only turns the page; the report comes with the second.
        Assert.Empty(_reports);
        _game.Tap("OK");
        Assert.Single(_reports);
        Assert.Null(_game.TopScreen);

        // Counts only blocks inside the dialog, since the game behind it may show blocks too.
        static IEnumerable<int> ShownBlocks() => HeadlessHost.Shown<BlockDummy>()
            .Where(block => block.Closest<NewBlockUnlockScreen>() is not null)
            .Select(block => block.ValueExp);
    }

    [Theory]
    [InlineData(ScreenType.NewMileStoneAchievedScreen, true, 1)]
    [InlineData(ScreenType.NewMileStoneAchievedScreen, false, 0)]
    [InlineData(ScreenType.NewBlockUnlockScreen, true, 1)]
    [InlineData(ScreenType.NewBlockUnlockScreen, false, 0)]
    [InlineData(ScreenType.MiniMilestoneScreen, false, 1)]
    public void LeavingShowsADueInterstitialWhenAskedToAndAlwaysForADeclinedDouble(ScreenType screen, bool isAsked, int shown)
    {
        MilestoneDef milestone = AppManager.instance.getMileStoneDef(12)!;
        // The cast gives the switch a common type, as the data classes are passed on as object.
        _game.Open(screen, screen switch
        {
            ScreenType.NewMileStoneAchievedScreen => new NewMileStoneAchievedScreenData(12, milestone, doShowInter: isAsked),
            ScreenType.NewBlockUnlockScreen => new NewBlockUnlockScreenData(1, 8, doShowInterstial: isAsked),
            _ => (object)new MiniMilestoneScreenData(12, milestone),
        });

        // An hour passes so that an interstitial is due; otherwise its absence would say nothing
        // about the flag.
        _game.Skip(TimeSpan.FromHours(1)).Back(wait: 2);

        Assert.Equal(shown, LocalServices.Attribution.Journal.Named("INT_NewBlockOpen").Count());
    }

    /// <summary>
    /// Each read also asserts that the journal holds exactly one such entry, so a claim recorded
    /// twice fails here.
    /// </summary>
    private static JournalEntry Claim => Assert.Single(LocalServices.Attribution.Journal.Named("BOR"));

    private HeadlessGame OpenNewBlock(int exp) => _game.Open(
        ScreenType.NewMileStoneAchievedScreen,
        new NewMileStoneAchievedScreenData(exp, AppManager.instance.getMileStoneDef(exp)!, _reports.Add),
        wait: 3);
}

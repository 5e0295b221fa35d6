/*
 * Opens the share, review, ad-free, sign-in and rating pop-ups over a running game and follows
 * each to its end. Every pop-up gets a callback that raises one counter, so a test can tell that
 * it closed exactly once. Outcomes are read from the profile and from the local services, which
 * record opened links and analytics events in place of a real store. The short and zero waits are
 * deliberate, as they place a second action inside the time in which the first is still being
 * handled.
 */
namespace Numora.Tests.ServicesTests;

public sealed class PopUpTests : IDisposable
{
    private readonly TestGame _game = TestGame.InPlay();
    private int _closes;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true, 150)]
    [InlineData(false, 250)]
    public void TheFirstSharePaysWhatItAnnouncesOnce(bool isRewardDefined, int diamonds)
    {
        // An empty reward list makes the pop-up fall back to 250 diamonds, where the configured
        // reward is 150.
        if (!isRewardDefined)
        {
            FeaturesConfig rewards = AppManager.instance.GetFeaturesConfig(FeaturesTypes.RewardDef)!;
            rewards.tag1 = "[]";
            DatabaseManager.instance.SaveFeaturesConfig(rewards);
        }

        int before = _game.Profile.stars;
        Assert.True(Open(PopUpType.SHARE).Shows($"+{diamonds}"));
        // The claim is not there directly after the return from the share; it appears during the
        // two seconds that follow.
        Assert.False(_game.Tap("Share Now").Back().Shows("Claim"));
        AdsPopup popUp = _game.Settle(2).Find<AdsPopup>();
        _game.Tap("Claim");
        // The pop-up was fetched before the tap so that its handler can be called again here. The
        // second claim must add nothing, which the balance check below proves.
        popUp.onBtnClaimClick();
        Assert.Equal(ScreenType.DiamondGrantScreen, _game.TopScreen);
        Assert.True(_game.Shows($"You have been rewarded with {diamonds} Diamonds."));
        Label counter = _game.Find<Wallet>().Count;
        // The counter keeps the old balance until the grant is collected.
        Assert.Equal(before.ToText(), counter.Text);

        // The diamonds fly to the board's counter, which counts up to the balance.
        _game.Tap("Collect", wait: 2);
        Assert.Equal((diamonds, 1, null), (_game.Profile.stars - before, _closes, _game.TopScreen));
        Assert.Equal(Wallet.Format(before + diamonds), counter.Text);

        // The reward is for the first share only, so even a longer wait brings no second claim.
        Assert.False(Open(PopUpType.SHARE).Tap("Share Now").Back(wait: 5).Shows("Claim"));
    }

    [Fact]
    public void ComingBackFromAShareOffersTheClaimAtOnce()
    {
        Open(PopUpType.SHARE).Tap("Share Now", wait: 0.3f).Background(TimeSpan.FromSeconds(1));

        Assert.True(_game.Shows("Claim"));
    }

    [Fact]
    public void ADoubleClickOnTheReviewPopUpOpensTheStoreOnce()
    {
        // With no wait, the second tap arrives before the first has had time to close the pop-up.
        Open(PopUpType.APP_REVIEW).Tap("Rate 5 Star", wait: 0).Tap("Rate 5 Star");

        Assert.Equal([Links.StorePage], LocalServices.Links.Opened);
        Assert.Single(LocalServices.Analytics.Journal.Named("Review_Popup"));
        Assert.Equal(1, _closes);
    }

    [Theory]
    [InlineData("Confirm", Status.YES)]
    [InlineData("Cancel", Status.NO)]
    public void TheAdFreePopUpClosesWhateverTheStoreSays(string answer, int isAdFree)
    {
        // Confirming or cancelling the purchase leads to the same closed pop-up; only the ad-free
        // status differs.
        Assert.Null(Open(PopUpType.ADFREE).Tap("Stop Ads").Tap(answer).TopScreen);
        Assert.Equal((isAdFree, 1), (_game.Profile.isAddFree, _closes));
    }

    [Fact]
    public void TheSignInPopUpClosesAfterTheSignInScreen()
    {
        // The definition is kept in a variable because the screen writes to it and its cancel flag
        // is read at the end.
        PopUp popUp = AppManager.instance.GetPopUpByType(PopUpType.FB_LOGIN);
        _game.Open(ScreenType.AdsPopup, new AdsPopupData(() => _closes++, popUp)).Tap("Facebook Login");
        Assert.True(ScreensManager.instance.IsOpen(ScreenType.FBScreen));

        _game.Until(() => _game.Back().TopScreen is null, 0.1f);
        Assert.Equal((1, false), (_closes, popUp.BtnCancelPressed));
    }

    [Fact]
    public void ARatingCountsOnceAndStaysOutOfTheStore()
    {
        // The fifth star is tapped 0.2 seconds after the fourth. Only the first rating may be
        // logged, and four stars must not open the store.
        Rate(4, wait: 0.2f).Tap(Star(5), wait: 1.5f);

        Assert.Equal(
            ["NativeRate_4", "NativeRate_Show"],
            LocalServices.Analytics.Journal.Names.Where(name => name.StartsWith("NativeRate", StringComparison.Ordinal)));
        Assert.Empty(LocalServices.Links.Opened);
        Assert.Equal(1, _closes);
    }

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(false, true, 1)]
    [InlineData(true, false, 0)]
    public void FiveStarsLeadToTheStoresDialogOrElseToItsPage(bool failsRequest, bool failsLaunch, int pages)
    {
        (LocalServices.Review.FailsRequest, LocalServices.Review.FailsLaunch) = (failsRequest, failsLaunch);
        // The flow requests its review info here, so the failure flags have to be set first. A
        // failed launch opens the store page once, while a failed request shows neither dialog nor
        // page.
        InAppReviewAndroid.instance!.initFlow();

        Rate(5, wait: 12);

        Assert.Equal(!failsRequest && !failsLaunch, _game.Shows("Rate Numora Puzzle"));
        Assert.Equal((pages, 1), (LocalServices.Links.Opened.Count, _closes));
    }

    [Fact]
    public void AStoreThatShowsNothingIsReplacedByItsPageAfterTenSeconds()
    {
        Singletons.Set<IStoreReview>(new SilentReview());
        InAppReviewAndroid.instance!.initFlow();

        // 9.8 seconds are just short of the ten-second limit, and the further 0.4 pass it, so the
        // page must open between the two checks.
        Rate(5, wait: 9.8f);
        Assert.Empty(LocalServices.Links.Opened);
        _game.Settle(0.4f);
        Assert.Equal([Links.StorePage], LocalServices.Links.Opened);
    }

    private HeadlessGame Open(string type) =>
        _game.Open(ScreenType.AdsPopup, new AdsPopupData(() => _closes++, AppManager.instance.GetPopUpByType(type)));

    private Node Star(int number) => _game.Find<KitButton>(button => button.Name == $"Star {number}");

    private HeadlessGame Rate(int stars, float wait) => _game
        .Open(ScreenType.RateUsScreen, new AdsPopupData(() => _closes++, AppManager.instance.getRatePopUp(), isNative: true))
        .Tap(Star(stars), wait);

    /// <summary>
    /// Reports success for both steps without showing anything, so the app gets no failure to react
    /// to and only its time limit can open the page.
    /// </summary>
    private sealed class SilentReview : IStoreReview
    {
        public void RequestInfo(Action<ReviewInfo?> onCompleted) => onCompleted(new ReviewInfo(""));

        public void Launch(ReviewInfo info, Action<bool> onCompleted) => onCompleted(true);
    }
}

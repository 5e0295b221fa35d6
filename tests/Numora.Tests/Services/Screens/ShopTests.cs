/*
 * Tests the shop and the special offers through complete purchases in the local store. A tap on a
 * price opens the store's sheet, where Confirm buys and Back cancels, and the grant screen then
 * hands over the diamonds. Each test compares the balance with the one saved at the start, and a
 * counter shows how often the screen reported its closing. The helpers open a screen with that
 * counter and find a row by its product id.
 */
namespace Numora.Tests.ServicesTests;

public sealed partial class ShopTests : IDisposable
{
    private readonly TestGame _game = TestGame.InPlay();
    private readonly int _start;
    private int _closes;

    public ShopTests() => _start = _game.Profile.stars;

    /// <summary>
    /// Measured against the starting balance, so the tests do not depend on how many diamonds a new
    /// player owns.
    /// </summary>
    private int Gained => _game.Profile.stars - _start;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false, 500)]
    [InlineData(true, 600)]
    public void APurchaseNamesWhatItGranted(bool isDiscounted, int diamonds)
    {
        // A discount that is still running raises the pack from 500 to 600 diamonds, and the
        // message has to name the raised amount.
        if (isDiscounted)
        {
            DateTicksText.Set(PrefKeys.DiscountExpiry, Clock.Now.AddHours(1));
        }

        OpenShop().Tap("$0.99").Tap("Confirm");

        Assert.Equal(diamonds, Gained);
        Assert.True(_game.Shows($"You have successfully purchased {diamonds} Diamonds."));
        Assert.Equal(Wallet.Format(_start + diamonds), _game.Tap("Collect").Find<Wallet>().Count.Text);
        Assert.Equal(ScreenType.ShopManager, _game.TopScreen);
    }

    [Fact]
    public void AdFreeLeavesTheShopOnceItIsBoughtAndPassesForNoPack()
    {
        OpenShop().Tap(Row("vorenta1").BuyButton).Tap("Confirm");
        Assert.True(_game.Shows("You have successfully purchased VIP membership."));
        _game.Tap("OK");
        Assert.False(_game.Shows("Ad Free") || _game.Shows("Restore Purchases"));

        // The store answers for a product that it does not sell by restoring ad-free.
        LocalServices.Store.Unavailable.Add("vorenta2");
        // The tap on the pack ends in a restored ad-free purchase, which must be shown as a
        // failure and grant no diamonds.
        Assert.True(_game.Tap("$0.99").Shows(Texts.noInternetMsg));
        Assert.Equal(0, Gained);
    }

    [Fact]
    public void ACancelledPurchaseAndAnEmptyRestoreChangeNothing()
    {
        // Closing the sheet is the player's choice: the shop is simply back.
        Assert.False(OpenShop().Tap("$0.99").Back().Shows(Texts.noInternetMsg));
        Assert.Equal(ScreenType.ShopManager, _game.TopScreen);
        Assert.True(_game.Tap("Restore Purchases").Shows("There are no Purchases to Restore."));
        // Back follows 0.1 seconds after the tap, while the purchase is only starting, and no
        // offer may be left open behind it.
        _game.Tap("OK").Tap("$0.99", wait: 0.1f).Back();

        Assert.Null(LocalServices.Store.Offered);
        Assert.Null(_game.Back().TopScreen);
        Assert.Equal((0, 1), (Gained, _closes));
    }

    /// <summary>Neither the wait nor the banner, which the shop keeps away, shows again when the sheet is cancelled.</summary>
    [Fact]
    public void TheWaitBehindACancelledSheetIsNotSeenAgain()
    {
        OpenShop().Tap("$0.99").Settle(6);
        Assert.NotNull(LocalServices.Store.Offered);
        Assert.False(LocalServices.Ads.Banner.IsVisible);
        // No time passes after Back, so the loop sees the very first frames, where a brief flash
        // of the loader or banner would show.
        _game.Back(wait: 0);

        List<string> seen = [];
        for (int frame = 0; frame < 30; frame++)
        {
            if (_game.Shows(Texts.loaderTitle) || LocalServices.Ads.Banner.IsVisible)
            {
                // Collecting a text for each bad frame makes a failure name the frame and what was
                // visible.
                seen.Add($"frame {frame}: the loader {_game.Shows(Texts.loaderTitle)}, the banner {LocalServices.Ads.Banner.IsVisible}");
            }

            _game.Step();
        }

        Assert.Empty(seen);
        Assert.Equal(ScreenType.ShopManager, _game.TopScreen);
    }

    [Fact]
    public void ADeclinedPaymentIsReported()
    {
        LocalServices.Store.FailsWith = PurchaseFailureReason.PaymentDeclined;
        Assert.True(OpenShop().Tap("$0.99").Tap("Confirm").Shows(Texts.noInternetMsg));
        Assert.Equal(0, Gained);
    }

    [Fact]
    public void TheFreeRowPaysForAVideoAndComesBackWithTheNext()
    {
        // The free row needs a loaded video, so the shop is opened only once there is one.
        _game.Until(AdsManager.instance.isRewardedVideoAvailable);
        OpenShop().Tap(Row("0").BuyButton).Until(() => _game.TopScreen == ScreenType.DiamondGrantScreen).Settle(1).Tap("Collect");

        Assert.Equal(AppManager.instance.getReward(RewardTypes.VIDEOAD)!.hints, Gained);
        // The row returns when the next video has loaded, for which up to 40 seconds are allowed.
        _game.Until(() => _game.Shows("FREE!"), 40);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutProductsTheServerIsAskedAtOnce(bool isOffline) => ExpectAskedAtOnce(isOffline, () => OpenShop());

    private void ExpectAskedAtOnce(bool isOffline, Action open)
    {
        // With no video and no products the shop has nothing of its own to list. Online, the price
        // can then only come from the server's answer; offline, the empty notice must appear
        // without a wait.
        LocalServices.Ads.Rewarded.FailsToLoad = true;
        LocalServices.Ads.Rewarded.Expire();
        DatabaseManager.instance.dbConn.DeleteAll<IAPProductDef>();
        LocalServices.Network.IsOffline = isOffline;

        open();

        Assert.True(_game.Shows(isOffline ? "Currently, No Items are available for sale." : "$2.99"));
        // A single Back has to leave the screen, so no loader or dialog may remain on top of it.
        Assert.Null(_game.Back().TopScreen);
        Assert.Equal(1, _closes);
    }

    [Theory]
    [InlineData(SpecialOfferType.Currency, 2160, "Special Offer Availed Successfully.")]
    [InlineData(SpecialOfferType.ADFREE, 500, "Enjoy your 500 Diamonds and the VIP AdFree version of the game.")]
    public void AnOfferPaysItsBonusAndEnds(int type, int diamonds, string text)
    {
        Assert.True(OpenOffer(type).Shows(Wallet.Format(diamonds)));

        Assert.True(_game.Tap("$2.99").Tap("Confirm").Shows(text));
        Assert.Equal(ScreenType.DiamondGrantScreen, _game.TopScreen);
        // The diamonds are already in the balance while the grant screen is open, but the offer
        // reports its closing only after Collect.
        Assert.Equal((diamonds, 0), (Gained, _closes));

        _game.Tap("Collect").Settle();
        Assert.Equal(1, _closes);
        Assert.Equal(SpecialOfferType.None, AppManager.instance.doShowSpecialOfferIcon());
    }

    [Fact]
    public void AnUnansweredOfferGivesNoBonusToALaterPurchase()
    {
        // This failure leaves the offer's purchase without a result, and the two Backs then leave
        // it. The setting is cleared so that the next purchase succeeds.
        LocalServices.Store.FailsWith = PurchaseFailureReason.DuplicateTransaction;
        OpenOffer(SpecialOfferType.Currency).Tap("$2.99").Back().Back();
        LocalServices.Store.FailsWith = null;

        OpenShop().Tap(Row("vorenta3").BuyButton).Tap("Confirm");

        // The plain pack gives 1800. A bonus left over from the offer would show as 2160, the
        // amount the currency offer pays.
        Assert.Equal(1800, Gained);
    }

    [Fact]
    public void AnOfferCountsDownAndClosesAtZero()
    {
        // The offer has an hour to run, and opening the screen has already used up the first
        // moments of it.
        Assert.True(OpenOffer(SpecialOfferType.Currency).Shows("00:59:58"));

        // Skipping a full hour passes the expiry, and the screen must close by itself, exactly
        // once.
        Assert.Null(_game.Skip(TimeSpan.FromHours(1)).TopScreen);
        Assert.Equal(1, _closes);
    }

    private void CountClose() => _closes++;

    private ShopRow Row(string productId) => _game.Find<ShopRow>(row => row.hiddenField1 == productId);

    private HeadlessGame OpenShop() => _game.Open(ScreenType.ShopManager, new ShopData(CountClose));

    private HeadlessGame OpenOffer(int type)
    {
        // An offer needs an install date in the past and an expiry ahead. Each kind has its own
        // expiry key, and every type but the ad-free one uses the currency key.
        DateTicksText.Set(PrefKeys.InstallDate, Clock.Now.AddDays(-1));
        string expiry = type == SpecialOfferType.ADFREE ? PrefKeys.adfreeSpExpireDtKey : PrefKeys.currencySpExpireDtKey;
        DateTicksText.Set(expiry, Clock.Now.AddHours(1));
        return _game.Open(ScreenType.SpecialOfferScreen, new SpecialOfferScreenData(CountClose, type));
    }
}

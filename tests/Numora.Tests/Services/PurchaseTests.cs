/*
 * Follows purchases from buyProduct through the local store's sheet to the stored profile, the
 * caller's answer and the revenue reports. Buy runs the whole exchange and collects the outcome's
 * status in _answers, while Gained measures diamonds in the database and not in memory. Tests
 * change the product row, the store's behaviour or the database before buying, and some restart
 * the game to see what the store delivers again.
 */
namespace Numora.Tests.ServicesTests;

public sealed class PurchaseTests : IDisposable
{
    private const string AdFree = "vorenta1";
    private const string Handful = "vorenta2";

    private readonly ServicesRun _game = ServicesRun.Start();
    private readonly List<int> _answers = [];
    /// <summary>
    /// Must stand below _game: initializers run in order, and the profile can be read only once the
    /// services have started.
    /// </summary>
    private readonly int _startingDiamonds = Stored.stars;

    private static UserProfile Stored => DatabaseManager.instance.GetUserProfile()!;

    private static LocalStore Store => LocalServices.Store;

    private int Gained => Stored.stars - _startingDiamonds;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The row's plain quantity is 100 and its discounted one 120. A special offer doubles the
    /// latter to 240.
    /// </summary>
    [Theory]
    [InlineData(false, false, 100)]
    [InlineData(true, false, 120)]
    [InlineData(true, true, 240)]
    public void APackIsSavedWithTheUnsavedScoreAndReported(bool isDiscounted, bool isSpecialOffer, int diamonds)
    {
        IAPProductDef row = Row(Handful);
        (row.qty, row.discQty, row.priceInt, row.isDiscActive) = (100, 120, 3, isDiscounted ? Status.YES : 0);
        Globals.purchaseFromSpecialOffer = isSpecialOffer;
        // Set in memory only, so finding it in the stored profile shows that the purchase saved
        // the whole profile.
        Globals.userProfile.score = "4711";

        Buy(row);

        Assert.Equal([100], _answers);
        Assert.Equal((diamonds, "4711", Status.YES), (Gained, Stored.score, Stored.isIAPUser));
        Assert.Equal(("3", "3"), (Stored.iapRev, Globals.userSession.iapRev));
        Assert.Equal("3", Assert.Single(LocalServices.Attribution.Journal.Named("af_purchase"))["af_revenue"]);
        Assert.Empty(Store.Ledger.Unfinished);
    }

    [Fact]
    public void AdFreeHidesTheBannerAndIsRestoredAtTheNextStart()
    {
        AdsManager.instance.showBanner();
        Buy(Row(AdFree));
        Assert.Equal((Status.YES, "2050-01-01"), (Stored.isAddFree, Stored.adFreeExpiryDt));
        Assert.False(LocalServices.Ads.Banner.IsVisible);

        (Globals.userProfile.isAddFree, Globals.userProfile.adFreeExpiryDt) = (Status.NO, DateText.Unset);
        // Ad-free is taken out of the stored profile as well, so the restart can learn of it only
        // from the store.
        AppManager.instance.updateUserProfile(Globals.userProfile, false);
        _game.Restart();

        Assert.Equal((Status.YES, "2050-01-01", 0), (Stored.isAddFree, Stored.adFreeExpiryDt, Gained));
        Assert.False(LocalServices.Ads.Banner.IsVisible);
    }

    /// <summary>
    /// A declined payment answers -100. A duplicate transaction answers nothing, so the list stays
    /// empty.
    /// </summary>
    [Theory]
    [InlineData(PurchaseFailureReason.PaymentDeclined, new[] { -100 })]
    [InlineData(PurchaseFailureReason.DuplicateTransaction, new int[0])]
    public void AFailedPurchaseGivesNothing(PurchaseFailureReason reason, int[] answers)
    {
        Store.FailsWith = reason;
        Buy(Row(Handful));

        Assert.Equal(answers, _answers);
        Assert.Equal(0, Gained);
    }

    [Fact]
    public void AProductThatDeliversNothingFailsAndStaysWithTheStore()
    {
        IAPProductDef row = Row(Handful);
        row.type = IAPProductType.PAUSES;
        Buy(row);

        Assert.Equal([-100], _answers);
        // Left unfinished, the purchase remains in the store's ledger instead of being used up
        // without a delivery.
        Assert.Single(Store.Ledger.Unfinished);
        Assert.Empty(LocalServices.Attribution.Journal.Named("af_purchase"));
    }

    [Fact]
    public void APurchaseWhoseSaveFailedIsDeliveredOnceAtTheNextStart()
    {
        DatabaseManager.instance.dbConn.Execute(
            "CREATE TEMP TRIGGER full BEFORE INSERT ON UserProfile BEGIN SELECT RAISE(ABORT, 'disk full'); END");
        Buy(Row(Handful));
        Assert.Equal([-100], _answers);
        // The balance in memory must be taken back too, or a later save would give the diamonds
        // without a record.
        Assert.Equal(_startingDiamonds, Globals.userProfile.stars);
        // Counts the expected error and takes it off the list in one step.
        Assert.Equal(1, _game.Errors.RemoveAll(error => error.Message.Contains("disk full", StringComparison.Ordinal)));
        DatabaseManager.instance.dbConn.Execute("DROP TRIGGER full");
        StorePurchase purchase = Assert.Single(Store.Ledger.Unfinished);

        _game.Restart();
        Assert.Equal(Row(Handful).qty, Gained);

        // As if the store had missed the finish.
        Store.Ledger.Unfinished.Add(purchase);
        // The same purchase comes back after it was delivered, and the gain must stay at one pack.
        Store.Ledger.Save();
        _game.Restart();
        Assert.Equal(Row(Handful).qty, Gained);
        Assert.Empty(Store.Ledger.Unfinished);
    }

    [Fact]
    public void OtherReportsOfTheStoreAnswerNobody()
    {
        // The sheet is left open, so this request is still pending while the reports below arrive.
        AppManager.instance.buyProduct(Row(AdFree), outcome => _answers.Add(outcome.Status));

        // A purchase of another product is delivered, but does not answer the pending request.
        IAPManager.instance.HandlePurchase(new StorePurchase("late", Handful));
        IAPManager.instance.OnPurchaseFailed(Handful, PurchaseFailureReason.PaymentDeclined);
        Assert.Equal("", IAPManager.instance.GetProductPriceFromStore("unknown"));
        Assert.Empty(_answers);
        Assert.Equal((Row(Handful).qty, Status.NO), (Gained, Stored.isAddFree));

        Store.Answer(isConfirmed: false);
        _game.Run(1);
        // The request was answered by the cancellation, so this later failure for the same product
        // adds no second answer.
        IAPManager.instance.OnPurchaseFailed(AdFree, PurchaseFailureReason.PaymentDeclined);
        Assert.Equal([Constants.UserCancelled], _answers);
    }

    [Fact]
    public void ADevelopersPurchaseIsNoRevenue()
    {
        UIGlobals.developerIds.Add(Stored.userId);
        Buy(Row(Handful));

        // The diamonds are given as usual. Only the revenue stays at "0".
        Assert.Equal((Row(Handful).qty, "0"), (Gained, Stored.iapRev));
        Assert.Empty(LocalServices.Attribution.Journal.Named("af_purchase"));
    }

    /// <summary>
    /// Access ends seven days after the store's expiry: 3 days past it leaves 4 to go, 8 days past
    /// it is too late. Only the subscription with time left on the store's own date is reported.
    /// </summary>
    [Theory]
    [InlineData(30, true, 1)]
    [InlineData(-3, true, 0)]
    [InlineData(-8, false, 0)]
    public void ASubscriptionLastsAWeekLongerAndOnlyANewOneIsRevenue(int daysLeft, bool isAdFree, int reports)
    {
        IAPProductDef row = Row(Handful);
        row.type = IAPProductType.ADFREE_1_MONTH;
        DatabaseManager.instance.dbConn.Update(row);
        DateTime expiry = Clock.Now.AddDays(daysLeft);
        Store.Ledger.Subscriptions[Handful] = new SubscriptionDetails(Handful, expiry.AddDays(-30), expiry, false, false);

        // Bought twice on purpose: the second round must neither add another week nor report the
        // revenue again.
        Buy(row);
        Buy(row);

        Assert.Equal((isAdFree, expiry.Date.AddDays(7)), (Stored.isAddFree == Status.YES, DateText.Parse(Stored.adFreeExpiryDt)));
        Assert.Equal(reports, LocalServices.Attribution.Journal.Named("af_purchase").Count);
    }

    private static IAPProductDef Row(string productId) => DatabaseManager.instance.GetIAPProductById(productId)!;

    private void Buy(IAPProductDef row)
    {
        AppManager.instance.buyProduct(row, outcome => _answers.Add(outcome.Status));
        // Gives the sheet time to open before it is confirmed. The run after the click lets the
        // store answer and the delivery finish.
        _game.Run(0.5f);
        _game.Click("Confirm");
        _game.Run(1);
    }
}

/*
 * Checks the shop's timing rules and its purchases: how often products are fetched, when discounts
 * and special offers open and close, when an ad-free period ends, and how a purchase is answered.
 * The tests move the clock with Wait and then ask the game again, since these rules are worked out
 * from the time that has passed. Restart shows which of that timing outlives the running game.
 */
namespace Numora.Tests.CoreTests;

public sealed class ShopRuleTests : EconomyTest
{
    [Theory]
    [InlineData(12.4, false, false)]
    [InlineData(12.6, false, true)]
    [InlineData(0, true, true)]
    public void Products_are_fetched_twice_a_day_unless_forced(double hours, bool mustDo, bool isAsked)
    {
        // This forced fetch starts the interval. Its own answer goes to an empty method, so it
        // cannot set the flag below.
        App.getInAppProductListFromCloud(AppManager.EmptyMethod, mustDo: true);
        Wait(hours: hours);

        bool isAnswered = false;
        App.getInAppProductListFromCloud((_, _) => isAnswered = true, mustDo);
        // The answer is given one step to arrive before the flag is read.
        Host.Step();
        Assert.Equal(isAsked, isAnswered);
    }

    [Fact]
    public void A_discount_opens_on_its_conditions_runs_its_time_and_then_pauses()
    {
        // Eight days alone are not enough; the block reached and the stars spent below complete
        // the conditions.
        Wait(days: 8);
        Assert.False(App.isIAPDiscAvailable());

        Profile.maxExp = 11;
        App.currencyUsed(200);
        List<IAPProductDef> shop = App.getInAppProductListFromLocal();
        Assert.All(shop, product => Assert.Equal(product.isDiscAvailable > 0, product.isDiscActive > 0));

        // The 5000 stars lift the balance far above the 100 at which the discount opened. A window
        // that is already open must stay open, also through a restart.
        App.giveCurrency(5000);
        Wait(minutes: 119);
        Restart();
        Assert.True(App.isIAPDiscAvailable());

        // Spending them brings the balance back to 100, so what closes the discount is the time:
        // 119 + 2 = 121 minutes. It then stays closed until the pause is over.
        App.currencyUsed(5000);
        Wait(minutes: 2);
        Assert.False(App.isIAPDiscAvailable());
        Wait(days: 7);
        Assert.True(App.isIAPDiscAvailable());
    }

    /// <summary>
    /// An empty list asks for nothing and gives a discount without storing an expiry. Unreadable
    /// JSON and a failing statement both refuse the discount and leave an error.
    /// </summary>
    [Theory]
    [InlineData("[]", true)]
    [InlineData("[{", false)]
    [InlineData("""[{"status":100,"sqlText":"select nothing from nowhere"}]""", false)]
    public void Broken_conditions_give_no_discount_and_none_need_no_window(string conditions, bool isDiscounted)
    {
        Wait(days: 8);
        Configure(FeaturesTypes.isIAPDiscAvailable, row => row.tag5 = conditions);

        Assert.Equal(isDiscounted, App.isIAPDiscAvailable());
        Assert.False(PreferenceStore.HasKey(PrefKeys.DiscountExpiry));
        Assert.Equal(isDiscounted, Host.Errors.Count == 0);
        Host.Errors.Clear();
    }

    [Fact]
    public void The_free_row_needs_a_video_and_a_connection()
    {
        LoadVideo();
        IAPProductDef free = App.getInAppProductListFromLocal()[^1];
        Assert.Equal((IAPProductType.VIDEOAD, 100), (free.type, free.qty));

        // The loaded video is still there, yet being offline is enough to drop the row.
        LocalServices.Network.IsOffline = true;
        Assert.DoesNotContain(App.getInAppProductListFromLocal(), product => product.type == IAPProductType.VIDEOAD);
    }

    [Fact]
    public void Each_attempt_to_buy_is_answered_once_by_its_own_outcome()
    {
        IAPProductDef pack = DatabaseManager.instance.GetIAPProductById("vorenta2")!;
        List<string> answers = [];
        App.buyProduct(pack, outcome => answers.Add($"not ready {outcome.Status}"));
        Host.Step();

        App.buyProduct(pack, outcome => answers.Add($"bought {outcome.Status}"));
        // The purchase above is still waiting for the store, so the restore is refused at once and
        // is answered before it.
        App.RestoreProducts(status => answers.Add($"restored {status}"));
        LocalServices.Store.Answer(isConfirmed: true);
        Host.Step();

        LocalServices.Store.Unavailable.Add(pack.productId);
        App.buyProduct(pack, outcome => answers.Add($"unavailable {outcome.Status}"));

        Assert.Equal(["not ready -100", "restored -100", "bought 100", "unavailable -100"], answers);
        // Four requests were answered, but the pack is credited once, for the confirmed purchase.
        Assert.Equal(300 + pack.qty, Stored.stars);
    }

    [Fact]
    public void An_ad_free_period_ends_when_its_last_date_begins()
    {
        (Profile.isAddFree, Profile.adFreeExpiryDt) = (Status.YES, "2027-03-02");
        // The two waits, 15.9 hours and then 0.2, lie on either side of the moment the expiry date
        // begins.
        Wait(hours: 15.9);
        App.checkAdfreeSubscriptionExpiry();
        Assert.Equal(Status.YES, Profile.isAddFree);

        Wait(hours: 0.2);
        App.checkAdfreeSubscriptionExpiry();
        Assert.Equal(Status.NO, Stored.isAddFree);
    }

    /// <summary>
    /// Each entry is the hour of the poll and the offer it started. The starts are 49 hourly polls
    /// apart, and an ad-free player gets offer 20 in the turns where others get 10.
    /// </summary>
    [Theory]
    [InlineData(Status.NO, "10:10 59:20 108:10 157:20")]
    [InlineData(Status.YES, "10:20 59:20 108:20 157:20")]
    public void Special_offers_start_after_ten_hours_and_then_every_two_days(int isAdFree, string hoursAndOffers)
    {
        Profile.isAddFree = isAdFree;
        List<string> started = [];
        for (int hour = 0; hour < 7 * 24; hour++, Wait(hours: 1))
        {
            // The pattern binds the offer when it is above 0, so hours that start nothing are left
            // out.
            if (App.doShowSpecialOffer() is > 0 and int offer)
            {
                started.Add($"{hour}:{offer}");
            }
        }

        Assert.Equal(hoursAndOffers, string.Join(' ', started));
    }

    [Fact]
    public void A_running_offer_counts_down_through_a_restart_until_it_is_bought()
    {
        Wait(hours: 11);
        Assert.Equal("vorenta1", App.getIAPSpecialOffer(App.doShowSpecialOffer())!.productId);

        Wait(minutes: 45);
        Restart();
        // The offer was started by the first call, so this one starts nothing and returns 0, while
        // the icon still names the running offer. Of its 60 minutes 45 are gone, which leaves 15.
        Assert.Equal((0, SpecialOfferType.ADFREE), (App.doShowSpecialOffer(), App.doShowSpecialOfferIcon()));
        Assert.Equal(15 * 60, Globals.specialOfferExpiryTime);

        App.specialOfferAvailed(SpecialOfferType.ADFREE);
        Assert.Equal((0, 0), (App.doShowSpecialOffer(), App.doShowSpecialOfferIcon()));
    }
}

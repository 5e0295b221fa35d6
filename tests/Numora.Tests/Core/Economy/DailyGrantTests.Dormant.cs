/*
 * Feeds a month's reward calendar to the app as the server would, claims a day, and sends the
 * calendar again, once intact and once broken.
 */
namespace Numora.Tests.CoreTests;

// Checks of code that no flow starts at present.
public sealed partial class DailyGrantTests
{
    [Fact]
    public void A_calendar_sent_again_keeps_its_claims_and_a_broken_one_changes_nothing()
    {
        var march = new FeaturesConfig { type = 202703, tag2 = "XXX for you", tag3 = "2027", tag4 = "3" };
        march.tag1 =
            """{"DailyReward":[{"id":20270301,"itemQty":40,"itemOrder":1},{"id":20270302,"itemQty":120,"itemOrder":2}]}""";
        App.HandleDailyRewardResponseFromCloud(march);
        // The video triples the first day's 40, so the starting 300 becomes 420.
        App.GiveDailyReward(App.GetDailyRewardsListLocal().Single(day => day.isActive > 0), isRVReward: true);
        Assert.Equal(420, Stored.stars);

        App.HandleDailyRewardResponseFromCloud(march);
        march.tag1 = "{";
        App.HandleDailyRewardResponseFromCloud(march);
        // The broken text logs one error, which has to be cleared or the closing check would fail.
        ExpectOneError();
        Assert.True(App.isTodayDailyRewardAvailed());
        Assert.DoesNotContain(App.GetDailyRewardsListLocal(), day => day.isActive > 0);

        Wait(days: 1);
        // The quantity takes the place of XXX in the text of tag2.
        Assert.Equal("120 for you", App.GetDailyRewardsListLocal().Single(day => day.isActive > 0).confMsg);
    }
}

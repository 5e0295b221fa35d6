/*
 * Runs the packaged database through its whole-table checks, and marks calendar days as taken from
 * the reward last recorded in the player's profile.
 */
using System.Text.Json;

namespace Numora.Tests.DataTests;

// Checks of code that no flow starts at present.
public sealed partial class ContentTests
{
    [Fact]
    public void TheWholeTableChecksSeeThePackagedContent()
    {
        Assert.True(Db.validateDB());
        // Range takes a start and a count, so the milestones must run from 8 to 608 without a gap.
        Assert.Equal(Enumerable.Range(8, 601), Db.GetAllMileStoneDefById().Select(milestone => milestone.blockExp));
    }

    [Theory]
    [InlineData("2026-03-13 23:59:59", false)]
    [InlineData("2026-03-14 00:00:00", true)]
    [InlineData("2001-01-01 00:00:00", true)]
    public void CalendarDaysAreTakenUpToTheProfilesLastReward(string lastTaken, bool isTakenToday)
    {
        // The days are saved out of order; with 2 as the last reward, days 1 and 2 must read 100
        // and day 3 must read 0.
        Db.SaveDailyRewardDef(
            new[] { 3, 1, 2 }.Select(day => new DailyRewardDef { id = day, year = 2026, monthNo = 3, itemOrder = day }));
        UserProfile profile = SaveGuest();
        (profile.lastDRAvailedID, profile.lastDRAvailedDT) = (2, lastTaken);

        Db.UpdateDailyRewardsWithAsUserProfile();

        Assert.Equal([100, 100, 0], Db.GetDailyRewardForMonth(2026, 3).Select(day => day.isAvailed));
        Assert.Equal(isTakenToday, Db.GetAvailedDailyRewardToday() is not null);
    }
}

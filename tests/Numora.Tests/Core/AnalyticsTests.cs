/*
 * Follows events from the app into the journals of the attribution and analytics services. The
 * tests differ in how far the game has started, because analytics events wait in a pending list
 * until start-up reaches home.
 */
namespace Numora.Tests.CoreTests;

public sealed class AnalyticsTests
{
    private static Journal Attribution => LocalServices.Attribution.Journal;

    /// <summary>
    /// Going from 9 to 11 reports the skipped 10 as well, and the milestones 1024 and 2048 are 2^10
    /// and 2^11. Below the player's record of 15 only Block_Open is sent, and an unchanged value
    /// sends nothing.
    /// </summary>
    [Theory]
    [InlineData(9, 9, 11, "Block_Open_1024:11 Block_Open_2048:11 af_level_achieved:10 af_level_achieved:11 Block_Open:10 Block_Open:11")]
    [InlineData(20, 20, 21, "af_level_achieved:21 Block_Open:21")]
    [InlineData(9, 15, 10, "Block_Open:10")]
    [InlineData(9, 15, 9, "")]
    public void ANewHighestBlockIsBookedAndReported(int exp, int maxExp, int newExp, string events)
    {
        using var game = TestGame.AtHome();
        (game.Profile.exp, game.Profile.maxExp) = (exp, maxExp);
        // Start-up has already written entries, so only those after this count are compared.
        int earlier = Attribution.Entries.Count;

        AppManager.instance.NewBlockUnlocked(newExp);

        Assert.Equal((newExp, Math.Max(maxExp, newExp)), (game.Profile.exp, game.Profile.maxExp));
        Assert.Equal(events, string.Join(' ', Attribution.Entries.Skip(earlier).Select(entry =>
            $"{entry.Name}:{entry[entry.Parameters.ContainsKey("lvl") ? "lvl" : "af_level"]}")));
    }

    [Fact]
    public void EventsWaitInOrderForTheAnalyticsService()
    {
        using var game = new TestGame();
        AppManager.instance.logAnalyticsEvents("First", toAttribution: false);
        AppManager.instance.logAnalyticsEvents("Second", toAttribution: false);
        Assert.Empty(LocalServices.Analytics.Journal.Names);

        game.ReachHome();

        // Waiting events go out before those that reaching home adds, hence the look at the first
        // two only.
        Assert.Equal(["First", "Second"], LocalServices.Analytics.Journal.Names.Take(2));
        Assert.Empty(Globals.firebasePendingEvtList);
        Assert.DoesNotContain("First", Attribution.Names);
    }

    [Fact]
    public void AppOpenIsSentOnceACalendarDay()
    {
        using var game = TestGame.AtHome();

        game.Background(TimeSpan.FromHours(1)).Background(TimeSpan.FromHours(14));
        Assert.Single(Attribution.Named("AppOpen"));

        // The 15 hours away bring no second event by themselves; the next trip to the background
        // does, though it takes no time.
        game.Background(TimeSpan.Zero);
        Assert.Equal(2, Attribution.Named("AppOpen").Count);
    }
}

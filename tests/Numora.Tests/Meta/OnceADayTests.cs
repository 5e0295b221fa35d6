/*
 * Checks that rewards claimed on one calendar day stay claimed until the local date moves on, even
 * when the device changes its time zone. The journey test claims everything in Berlin, switches
 * zone, restarts the game after the real time travelled and compares what is open. A second test
 * covers a stored day stamp in another format. The zone is set for the whole process, so it has to
 * be put back after each test.
 */
namespace Numora.Tests.MetaTests;

/// <summary>The day's gift, wheel spin, streak day and quest claims, taken in Berlin and looked for again after a journey.</summary>
public sealed class OnceADayTests : IDisposable
{
    private static readonly TimeZoneInfo Berlin = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");
    private static readonly TimeZoneInfo NewYork = TimeZoneInfo.FindSystemTimeZoneById("America/New_York");
    private static readonly TimeZoneInfo Tokyo = TimeZoneInfo.FindSystemTimeZoneById("Asia/Tokyo");

    /// <summary>
    /// The close calls compare dates, not moments. 05:00 in Berlin is still 23:00 on 1 March in New
    /// York, yet the claim counts for 2 March. 23:00 in Berlin is already 07:00 on 3 March in
    /// Tokyo, yet 3 March is open there two hours later.
    /// </summary>
    public static TheoryData<string, string, string, int?> Journeys => new()
    {
        // Claimed at, in Berlin; arrived at, in the new zone; the streak's next pay, or none while today's is taken.
        { "2026-03-02 10:00", "New York 2026-03-02 08:00", "same day", null },
        { "2026-03-02 05:00", "New York 2026-03-02 09:00", "same day", null },
        { "2026-03-02 10:00", "New York 2026-03-03 08:00", "next day", 75 },
        { "2026-03-02 10:00", "Tokyo 2026-03-02 22:00", "same day", null },
        { "2026-03-02 23:00", "Tokyo 2026-03-03 09:00", "next day", 75 },
        { "2026-03-02 10:00", "Tokyo 2026-03-04 09:00", "a day missed", 50 },
    };

    /// <summary>
    /// The TZ variable outlives the test, so leaving it set would move later tests to another zone.
    /// </summary>
    public void Dispose() => SetDeviceZone(null);

    [Theory]
    [MemberData(nameof(Journeys))]
    public void ADayIsHadOnceWhereverTheDeviceGoes(string claimed, string arrival, string when, int? streakPay)
    {
        DateTime start = At(claimed);
        SetDeviceZone(Berlin);
        using var game = TestGame.AtHome(new HeadlessOptions { StartTime = start, TimeZone = Berlin });
        ClaimEverything(game);

        (TimeZoneInfo zone, DateTime arrived) = arrival.StartsWith("Tokyo", StringComparison.Ordinal)
            ? (Tokyo, At(arrival["Tokyo ".Length..]))
            : (NewYork, At(arrival["New York ".Length..]));
        // Both ends go through UTC, as wall clocks of two zones can't be subtracted: 10:00 in
        // Berlin to 08:00 in New York is 09:00 to 13:00 UTC, so 4 hours, less the 20 seconds.
        TimeSpan away = TimeZoneInfo.ConvertTimeToUtc(arrived, zone) - TimeZoneInfo.ConvertTimeToUtc(start, Berlin)
            - TimeSpan.FromSeconds(20);
        // Game clock and system zone change together and before the restart, so that the new run
        // starts in the new zone.
        game.Time.Zone = zone;
        SetDeviceZone(zone);
        game.Restart(away);

        bool isOpen = streakPay is not null;
        Assert.Equal(
            (isOpen, isOpen, isOpen, isOpen ? DailyQuestStatus.InProgress : DailyQuestStatus.Collected),
            (App.isDailyGiftsAvailable(), App.isWheelAvailable(), App.isNewDailyRewardAvailable(false), MergeQuest.status));
        if (streakPay is { } pay)
        {
            int before = game.Profile.stars;
            OpenStreak(game).Tap("Claim");
            Assert.Equal(before + pay, game.Profile.stars);
        }
        else
        {
            Assert.True(OpenStreak(game).Shows("NEXT REWARD IN"), when);
        }
    }

    [Fact]
    public void AStampOfTheOlderFormStillReadsAsTheMomentItHeld()
    {
        SetDeviceZone(Berlin);
        using var game = TestGame.AtHome(new HeadlessOptions { TimeZone = Berlin });
        // A local DateTime is written by ToBinary as its UTC moment plus a flag, so reading it
        // back gives the same midnight only in the same zone; hence Berlin is set first.
        long older = DateTime.SpecifyKind(Clock.Today, DateTimeKind.Local).ToBinary();
        PreferenceStore.SetString(PrefKeys.DailyGiftDay, older.ToString(System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(Clock.Today, DateTicksText.Get(PrefKeys.DailyGiftDay));
        Assert.False(App.isDailyGiftsAvailable());
    }

    /// <summary>The zone of the whole system, as a device that travels has it; null for the machine's own.</summary>
    private static void SetDeviceZone(TimeZoneInfo? zone)
    {
        // A null id removes the variable. The cache must be cleared afterwards, because .NET goes
        // on using the local zone it has already looked up.
        Environment.SetEnvironmentVariable("TZ", zone?.Id);
        TimeZoneInfo.ClearCachedData();
    }

    private static AppManager App => AppManager.instance;

    private static DailyQuestData MergeQuest =>
        DailyQuestManager.instance.getToadayQuest().Single(quest => quest.type == DailyQuestTypes.Merge);

    private static DateTime At(string time) =>
        DateTime.ParseExact(time, "yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture);

    private static void ClaimEverything(TestGame game)
    {
        // Gift and wheel are paid straight through the manager with fixed amounts, which makes the
        // sum exact: 50 for the first streak day, 70, 120 and the quest's reward.
        int before = game.Profile.stars;
        OpenStreak(game).Tap("Claim").Tap("Collect").Back();
        App.availDailyGift(new DailyGift { itemQty = 70 });
        App.availWheelReward(120);
        DailyQuestManager.instance.updateDailyQuestData(DailyQuestTypes.Merge, 400);
        Assert.True(DailyQuestManager.instance.TryClaim(MergeQuest));
        Assert.Equal(before + 50 + 70 + 120 + MergeQuest.reward, game.Profile.stars);
        Assert.False(App.isDailyGiftsAvailable() || App.isWheelAvailable() || App.isNewDailyRewardAvailable(false));
    }

    /// <summary>The streak's screen, which the game may have opened by itself, as it may have opened an offer.</summary>
    internal static TestGame OpenStreak(TestGame game)
    {
        // Screens are closed one by one until the streak's is on top or none is left; only in the
        // latter case is the tile there to tap.
        while (game.TopScreen is { } top && top != ScreenType.DailyRewardManager)
        {
            game.Back();
        }

        return game.TopScreen == ScreenType.DailyRewardManager ? game : (TestGame)game.Tap("DAILY");
    }
}

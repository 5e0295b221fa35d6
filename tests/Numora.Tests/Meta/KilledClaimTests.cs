/*
 * Refuses writes to one of the two stores, makes a claim, kills the game and starts it again to
 * see whether payment and claim still agree. After the kill the claim must be either paid and
 * closed or unpaid and open, and an open one is claimed again. Claim performs a claim by name and
 * returns its amount, and IsOpen asks whether the same claim can still be made.
 */
namespace Numora.Tests.MetaTests;

/// <summary>Claims whose second write never reached the disk, because the game was killed in between.</summary>
public sealed class KilledClaimTests
{
    public enum Fault
    {
        /// <summary>The preference file takes no writes until the kill.</summary>
        PreferencesRefused,

        /// <summary>The player's database takes no profile until the kill.</summary>
        DatabaseRefused,
    }

    public static TheoryData<string, Fault> Claims => new()
    {
        { "gift", Fault.PreferencesRefused },
        { "gift", Fault.DatabaseRefused },
        { "wheel", Fault.PreferencesRefused },
        { "wheel", Fault.DatabaseRefused },
        { "streak", Fault.PreferencesRefused },
        { "streak", Fault.DatabaseRefused },
        { "quest", Fault.PreferencesRefused },
        { "quest", Fault.DatabaseRefused },
    };

    private static AppManager App => AppManager.instance;

    private static DailyQuestData MergeQuest =>
        DailyQuestManager.instance.getToadayQuest().Single(quest => quest.type == DailyQuestTypes.Merge);

    [Theory]
    [MemberData(nameof(Claims))]
    public void AClaimKilledHalfWayIsPaidOnceOrLeftOpen(string claim, Fault fault)
    {
        using var game = TestGame.AtHome();
        int before = game.Profile.stars;
        string refused = Path.Combine(game.Folder, "preferences.json.tmp");
        if (fault == Fault.PreferencesRefused)
        {
            // A directory under the name of the temporary file keeps a file from being written
            // there, so the preferences cannot be saved.
            Directory.CreateDirectory(refused);
        }
        else
        {
            // A temporary trigger belongs to the open connection and disappears with it, so unlike
            // the directory it needs no removal before the next start.
            DatabaseManager.instance.dbConn.Execute(
                "CREATE TEMP TRIGGER full BEFORE INSERT ON UserProfile BEGIN SELECT RAISE(ABORT, 'disk full'); END");
        }

        int amount = Claim(game, claim);
        // The obstacle goes between the kill and the new start, so that the restarted game can
        // save again. With the database fault there is no directory to delete.
        game.Kill(meanwhile: () =>
        {
            if (Directory.Exists(refused))
            {
                Directory.Delete(refused);
            }
        }).ReachHome();

        bool isPaid = game.Profile.stars != before;
        // For the streak this allows 50 more stars and a closed claim, or the old balance and an
        // open one. Paid but open would pay twice; unpaid but closed would lose the reward.
        Assert.Equal((before + (isPaid ? amount : 0), !isPaid), (game.Profile.stars, IsOpen(claim)));
        if (!isPaid)
        {
            Claim(game, claim);
        }

        game.Restart();
        Assert.Equal((before + amount, false), (game.Profile.stars, IsOpen(claim)));
    }

    [Fact]
    public void AQuestClaimedBeforeItsNewSetReachedTheDiskIsPaidOnce()
    {
        using var game = TestGame.AtHome();
        string refused = Path.Combine(game.Folder, "preferences.json.tmp");
        // The directory is there before the game starts on the new day, so the fresh quest set
        // exists in memory but cannot be saved.
        game.Relaunch(TimeSpan.FromDays(1), meanwhile: () => Directory.CreateDirectory(refused)).ReachHome();
        int before = game.Profile.stars;
        int amount = Claim(game, "quest");

        game.Kill(meanwhile: () => Directory.Delete(refused)).ReachHome();
        Assert.Equal((before + amount, false), (game.Profile.stars, IsOpen("quest")));
    }

    /// <summary>
    /// Any name other than the first three is handled as the quest, here and in IsOpen, so a new
    /// kind of claim needs a branch in both.
    /// </summary>
    private static int Claim(TestGame game, string claim)
    {
        switch (claim)
        {
            case "gift":
                App.availDailyGift(new DailyGift { itemQty = 70 });
                return 70;
            case "wheel":
                App.availWheelReward(120);
                return 120;
            case "streak":
                OnceADayTests.OpenStreak(game).Tap("Claim");
                return 50;
            default:
                DailyQuestManager.instance.updateDailyQuestData(DailyQuestTypes.Merge, MergeQuest.target);
                DailyQuestManager.instance.TryClaim(MergeQuest);
                return MergeQuest.reward;
        }
    }

    private static bool IsOpen(string claim) => claim switch
    {
        "gift" => App.isDailyGiftsAvailable(),
        "wheel" => App.isWheelAvailable(),
        "streak" => App.isNewDailyRewardAvailable(false),
        _ => MergeQuest.status != DailyQuestStatus.Collected,
    };
}

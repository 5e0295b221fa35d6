/*
 * Damages or deletes an installation's files between two runs of a headless game and checks what
 * the second run saves, restores and tells the player. Each test brings a game home, gives it
 * something to lose, and calls Relaunch with the damage as its meanwhile step. DismissNotice then
 * checks and closes the message, and Upload asks the game server whether it still accepts this
 * device's key. The key lies both in a file and in the database, so the tests spoil one copy to
 * see it restored, or both to see the refusal.
 */
using Numora.Tests.OnlineTests;
using SQLite;
using static Numora.Game.Core.Constants;

namespace Numora.Tests.DataTests;

/// <summary>
/// An installation whose database header, database or key to the game server was damaged or lost between two runs: what
/// can still be read is kept, and what is lost is said once.
/// </summary>
public sealed class LostFilesTests
{
    private const string KeyFile = "installation.key";
    private const string Refused = "no longer knows this device";
    /// <summary>
    /// Looked up at each use, so that after a relaunch it gives the quest as loaded then, not an
    /// object from the run before.
    /// </summary>
    private static DailyQuestData MergeQuest =>
        DailyQuestManager.instance.getToadayQuest().Single(quest => quest.type == DailyQuestTypes.Merge);

    /// <summary>
    /// SQLite's file header is 100 bytes long; 32 bytes spoil only its beginning and end just
    /// before the fields that describe the free pages. The seed makes each damage repeatable.
    /// </summary>
    [Theory]
    [InlineData(100, 1, false)]
    [InlineData(100, 2, true)]
    [InlineData(100, 3, true)]
    [InlineData(32, 4, false)]
    [InlineData(32, 5, true)]
    public void ARandomHeaderLosesNeitherTheProfileNorTheKeyNorTheDeliveries(int length, int seed, bool hasFreePages)
    {
        using var game = TestGame.AtHome();
        Buy(game, "vorenta2");
        AppManager.instance.giveCurrency(55);
        (string player, int stars) = (game.Profile.userId, game.Profile.stars);
        Assert.Equal(Success, Upload(game));
        if (hasFreePages)
        {
            // Dropping a table of 20,000 bytes leaves its pages free inside the file, so the
            // header then has a list of free pages to lose.
            DatabaseManager.instance.dbConn.Execute("create table Tail as select zeroblob(20000)");
            DatabaseManager.instance.dbConn.Execute("drop table Tail");
        }

        game.Relaunch(meanwhile: () => Overwrite(game, RandomBytes(seed, length)));

        DismissNotice(game, "it was repaired");
        Assert.Equal((player, stars), (game.Profile.userId, game.Profile.stars));
        Assert.Equal("ok", DatabaseManager.instance.dbConn.ExecuteScalar<string>("PRAGMA quick_check"));
        Assert.Single(DatabaseManager.instance.dbConn.Table<DeliveredPurchase>());
        // The server takes this upload only with the right key, so it also shows that the key
        // outlived the damage.
        Assert.Equal(Success, Upload(game));
    }

    [Fact]
    public void AZeroedHeaderRunsNoUpgradeStepAgain()
    {
        using var game = TestGame.AtHome();
        // Reaches the target in one call, so that the reward can be claimed. A claimed quest, an
        // avatar and bombs are all things that an upgrade step run again could reset.
        DailyQuestManager.instance.updateDailyQuestData(DailyQuestTypes.Merge, MergeQuest.target);
        Assert.True(DailyQuestManager.instance.TryClaim(MergeQuest));
        game.Profile.avatar = "5";
        game.Profile.bomb = 3;
        AppManager.instance.updateUserProfile(game.Profile, false);
        int stars = game.Profile.stars;

        game.Relaunch(meanwhile: () => Overwrite(game, new byte[100]));

        DismissNotice(game, "it was repaired");
        Assert.Equal((DailyQuestStatus.Collected, stars), (MergeQuest.status, game.Profile.stars));
        Assert.Equal(("5", 3), (game.Profile.avatar, game.Profile.bomb));
        Assert.Equal(Constants.DatabaseVersion, DatabaseManager.instance.GetDatabaseVersion());
    }

    [Fact]
    public void AKeyFileThatStillLooksValidGivesWayToTheDatabasesCopy()
    {
        using var game = TestGame.AtHome();
        string path = Path.Combine(game.Folder, KeyFile);
        Assert.Equal(Success, Upload(game));
        string key = File.ReadAllText(path);

        // Changes the first character alone and keeps the length, so the file still looks like a
        // key: one that starts with 0 now starts with 1, and one that starts with anything else
        // now starts with 0.
        game.Relaunch(meanwhile: () => File.WriteAllText(path, (key[0] == '0' ? "1" : "0") + key[1..])).ReachHome();

        Assert.Equal(Success, Upload(game));
        Assert.Equal(key, File.ReadAllText(path));
        Assert.False(game.Settle(3).Shows(Refused));
    }

    [Fact]
    public void AKeyThatTheServerRefusesIsLoggedAndToldOnce()
    {
        List<string> log = [];
        using var game = TestGame.AtHome(new HeadlessOptions { Logger = new LogRecorder(log) });
        Assert.Equal(Success, Upload(game));

        game.Relaunch(meanwhile: () =>
        {
            File.Delete(Path.Combine(game.Folder, KeyFile));
            using var database = new SQLiteConnection(Path.Combine(game.Folder, Constants.DatabaseName));
            // Both copies must go; with this row left, the key would be restored from it, as the
            // test above shows.
            database.Execute("delete from InstallationRecord");
        }).ReachHome().Until(() => game.Shows(Refused));
        game.Back();

        // The upload goes on failing, yet the notice stays away, both in this run and after a
        // restart.
        Assert.Equal(Failure, Upload(game));
        Assert.False(game.Settle(3).Shows(Refused));
        Assert.False(game.Restart().Settle(5).Shows(Refused));
        string refusal = "refused this installation's key for player " + game.Profile.userId + ": This player belongs to";
        Assert.Contains(log, line => line.Contains(refusal, StringComparison.Ordinal));
    }

    [Fact]
    public void ALostDatabaseIsToldOnceAndANewGameStarts()
    {
        using var game = TestGame.AtHome();
        AppManager.instance.giveCurrency(55);
        string player = game.Profile.userId;

        game.Relaunch(meanwhile: () => File.Delete(Path.Combine(game.Folder, Constants.DatabaseName)));

        DismissNotice(game, "Your saved game on this device was lost; ");
        // Another player id shows that a new game began, and the upload after it that the server
        // accepts this new player.
        Assert.NotEqual(player, game.Profile.userId);
        Assert.Equal(Success, Upload(game));
        Assert.False(game.Restart().Settle(3).Shows("was lost"));
    }

    [Fact]
    public void ALostDatabaseOfASignedInPlayerOffersTheSignInThatBringsTheirProgressBack()
    {
        using var game = TestGame.AtHome();
        game.SignIn("Ada").Settle();
        AppManager.instance.giveCurrency(55);
        (string ada, int stars) = (game.Profile.userId, game.Profile.stars);
        Assert.Equal(Success, Upload(game));

        game.Relaunch(meanwhile: () => File.Delete(Path.Combine(game.Folder, Constants.DatabaseName)));
        DismissNotice(game, "sign in again to bring your progress back");

        game.OpenProfile();
        // Until the player signs in again, the profile page must not claim that the progress is
        // synced.
        Assert.False(game.Shows("Progress is Synced"), string.Join(" | ", game.ShownTexts));
        game.Tap("Sign in with Facebook").ChooseAccount("Ada").Back().Settle();
        Assert.Equal((ada, stars), (game.Profile.userId, game.Profile.stars));
    }

    private static void Buy(TestGame game, string productId)
    {
        AppManager.instance.buyProduct(DatabaseManager.instance.GetIAPProductById(productId)!, _ => { });
        game.Settle(0.5f).Tap("Confirm", wait: 0).Settle(1);
    }

    /// <summary>
    /// Sends the profile and runs the game until the reply comes. The status starts as null rather
    /// than a number, so no status the server may send is mistaken for a missing reply.
    /// </summary>
    private static int Upload(TestGame game)
    {
        int? status = null;
        AppManager.instance.updateUserProfileToCloud(true, (reply, _) => status = reply);
        game.Until(() => status is not null);
        return status!.Value;
    }

    private static byte[] RandomBytes(int seed, int length)
    {
        byte[] bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    /// <summary>Writes over the start of the player's database.</summary>
    private static void Overwrite(TestGame game, byte[] header)
    {
        using FileStream file = File.OpenWrite(Path.Combine(game.Folder, Constants.DatabaseName));
        // OpenWrite does not shorten an existing file, so only as many bytes as the header has are
        // replaced and the rest of the database stays.
        file.Write(header);
    }

    /// <summary>
    /// Fails with the texts on the screen if the notice is missing; otherwise closes it, so that
    /// the test goes on from the home screen.
    /// </summary>
    private static void DismissNotice(TestGame game, string text)
    {
        game.Settle(1.5f);
        Assert.True(game.Shows(text), string.Join(" | ", game.ShownTexts));
        game.Back().ReachHome();
    }
}

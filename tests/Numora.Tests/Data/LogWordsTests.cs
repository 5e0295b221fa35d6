/*
 * Runs whole headless games while an address, the disk or a database fails them, and checks which
 * lines reach the log. Each test deploys a LogRecorder over the shared list as the ILogger
 * singleton, provokes the trouble, lets the game run on with Settle, and then searches the
 * recorded lines. A file is made unwritable by a directory of the same name, and a database by
 * StopGrowing, which caps its pages and fills them. DatabaseOf finds the built-in server's
 * database through private fields, so it leans on how those classes are composed.
 */
using Microsoft.Extensions.Logging;
using Numora.Server;
using SQLite;

namespace Numora.Tests.DataTests;

/// <summary>What the log says of trouble to be expected: each thing once, in its own words, and never as a defect.</summary>
public sealed class LogWordsTests
{
    private readonly List<string> _logged = [];

    [Fact]
    public void AReportMadeBeforeTheBuiltInServerHasAnAddressWaitsForIt()
    {
        // Gets one entry for each reply, so the comparison at the end fails for a request answered
        // twice as well as for one never answered.
        List<int> answers = [];
        using var game = new TestGame(new() { Deploy = _ => Singletons.Set<ILogger>(new LogRecorder(_logged)) });
        _ = new QUARNHttpRequest((status, _) => answers.Add(status), Constants.GetIAP, "IAPMgr", "GetIAP", null);

        game.ReachHome();

        Assert.DoesNotContain(_logged, line => line.StartsWith("Nothing is sent", StringComparison.Ordinal));
        Assert.Equal([Constants.Success], answers);
    }

    [Fact]
    public void PreferencesThatTheDiskRefusesAreReportedOnceUntilItTakesThemAgain()
    {
        using TestGame game = Start();
        string path = Path.Combine(game.Folder, "preferences.json");
        File.Delete(path);
        // No file can be written at a path that a directory holds; the old file has to go first,
        // or the directory could not be made.
        Directory.CreateDirectory(path);

        for (int change = 0; change < 6; change++)
        {
            // The value runs 0, 1, 0, 1, 0, 1, so each round differs from the one before and
            // leaves something to save.
            PreferenceStore.SetInt(PrefKeys.Music, change % 2);
            game.Settle(1);
        }

        // No preference changes after this, so the save that succeeds is one still owed from the
        // loop.
        Directory.Delete(path);
        game.Settle(1);

        // Cutting at the first colon drops the reason that follows it. The list is compared whole,
        // so a repeated line fails too.
        Assert.Equal(["The preferences could not be saved", "The preferences are saved again."],
            _logged.Where(line => line.StartsWith("The preferences", StringComparison.Ordinal))
                .Select(line => line.Split(':')[0]));
    }

    [Fact]
    public void AJournalThatTheDiskRefusesIsReportedOnceUntilItIsWrittenAgain()
    {
        using TestGame game = Start();
        var journal = new Journal("refused");
        string path = Path.Combine(game.Folder, "reports", "refused.jsonl");
        Directory.CreateDirectory(path);

        for (int entry = 0; entry < 5; entry++)
        {
            journal.Write("lost", ("entry", entry));
        }

        Directory.Delete(path);
        journal.Write("kept");
        // A second outage, of another kind: a plain file takes the folder's name. It must be
        // reported anew, because the write between the two succeeded.
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        File.WriteAllText(Path.GetDirectoryName(path)!, "not a folder");
        journal.Write("lost again");

        Assert.Equal(["The refused journal cannot be written", "The refused journal is written again.",
            "The refused journal cannot be written"],
            _logged.Where(line => line.StartsWith("The refused journal", StringComparison.Ordinal))
                .Select(line => line.Split(':')[0]));
    }

    [Fact]
    public void AFullDiskIsReportedAsFullOnBothSidesAndNeverAsADefect()
    {
        using TestGame game = Start();
        StopGrowing(write => write(DatabaseManager.instance.dbConn));
        ServerDatabase server = DatabaseOf(Singletons.Get<EmbeddedServer>());
        StopGrowing(write =>
        {
            try
            {
                // Wait wraps a failure in an AggregateException; it is unwrapped below because
                // StopGrowing catches only a SQLiteException that says Full.
                server.WriteAsync(db =>
                {
                    write(db);
                    return true;
                }).Wait();
            }
            catch (AggregateException failure) when (failure.InnerException is SQLiteException full)
            {
                throw full;
            }
        });

        // A save that needs more room than the last one took.
        game.Profile.savedGame += new string(' ', 20_000);
        AppManager.instance.updateUserProfile(game.Profile, doUpdate: false);
        AppManager.instance.updateUserProfileToCloud(forceUpdate: true);
        game.Settle(3);

        Assert.Contains("The player's database could not be written: database or disk is full", _logged);
        Assert.Contains("The game server cannot store what /userProfileMgr brought: database or disk is full", _logged);
        // SQLite may roll a transaction back by itself when the disk is full; a second rollback
        // would then fail with these words and hide the real cause.
        Assert.DoesNotContain(_logged, line => line.Contains("no transaction is active", StringComparison.Ordinal));
    }

    /// <summary>
    /// Lets a database take no page more, and fills the room left in it, as a full disk would; each step in a transaction
    /// of its own, which a full disk undoes.
    /// </summary>
    private static void StopGrowing(Action<Action<SQLiteConnection>> write)
    {
        // One page above the present count leaves room for the filler table: with 50 pages the cap
        // is 51. The cap belongs to the connection, not to the file, so it must be set on the one
        // that saves later.
        write(db =>
        {
            db.ExecuteScalar<int>($"pragma max_page_count = {db.ExecuteScalar<int>("pragma page_count") + 1}");
            db.Execute("create table filler (content blob)");
        });
        foreach (int size in new[] { 4000, 400, 40, 1 })
        {
            try
            {
                // Left only by an exception: Full leads on to the next smaller size, and any other
                // error escapes and fails the test.
                while (true)
                {
                    write(db => db.Execute("insert into filler values (zeroblob(?))", size));
                }
            }
            catch (SQLiteException full) when (full.Result == SQLite3.Result.Full)
            {
                // Full at this size; smaller pieces may still fit.
            }
        }
    }

    /// <summary>The built-in server's database, which nothing outside it needs.</summary>
    private static ServerDatabase DatabaseOf(EmbeddedServer server)
    {
        const System.Reflection.BindingFlags Private =
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance;
        // Finds a field by its exact declared type, whatever its name; Single throws if the class
        // has no such field or two of them.
        static object Part(object whole, Type kind) =>
            whole.GetType().GetFields(Private).Single(field => field.FieldType == kind).GetValue(whole)!;

        server.WhenStarted.Wait();
        object host = ((Task<BareHost?>)Part(server, typeof(Task<BareHost?>))).Result!;
        return (ServerDatabase)Part(Part(host, typeof(GameServer)), typeof(ServerDatabase));
    }

    private TestGame Start() =>
        TestGame.AtHome(new() { Deploy = _ => Singletons.Set<ILogger>(new LogRecorder(_logged)) });
}

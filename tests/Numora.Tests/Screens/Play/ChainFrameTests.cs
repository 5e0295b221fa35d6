/*
 * Checks how the diamonds and the board of a long chain are saved: on a thread other than the
 * game's, and with only the latest save lost if the process dies first. Each test drags the same
 * chain of eight, kills the game, starts it again up to the home screen and compares the profile
 * that was loaded.
 */
using SQLite;

namespace Numora.Tests.ScreenTests;

/// <summary>The frames of a chain as a player sees them: drawn, held and merged on the game's screen.</summary>
public sealed class ChainFrameTests : IDisposable
{
    /// <summary>A snake of eight, from the bottom left: 2, 2, 4, 8, 16, 32, 64, 128.</summary>
    private const string Snake = """
        64 128 1024
        32 16  8
        2  2   4
        """;

    /// <summary>
    /// Cells are row and column with row 0 at the bottom, so the path climbs the snake from the
    /// first 2 to the 128.
    /// </summary>
    private static readonly Cell[] Eight = [(0, 0), (0, 1), (0, 2), (1, 2), (1, 1), (1, 0), (2, 0), (2, 1)];

    private readonly TestGame _game = TestGame.InPlay(Snake);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ALongChainsDiamondsReachTheDiskFromAnotherThread()
    {
        int before = _game.Profile.stars;
        List<string> statements = [];
        SQLiteConnection db = DatabaseManager.instance.dbConn;
        int gameThread = Environment.CurrentManagedThreadId;
        db.Tracer = statement =>
        {
            // The tracer runs on the thread that executes the statement, so the list holds just
            // what the game thread itself sent to the database.
            if (Environment.CurrentManagedThreadId == gameThread)
            {
                statements.Add(statement);
            }
        };
        db.Trace = true;

        _game.Drag(Eight).Settle(3);

        Assert.True(_game.Profile.stars > before);
        Assert.DoesNotContain(statements, statement => statement.Contains("UserProfile", StringComparison.OrdinalIgnoreCase));
        db.Trace = false;
        // Only what was written survives the kill, so the stars read afterwards prove that the
        // save took place.
        _game.Kill().ReachHome();
        Assert.Equal(before + GameUIManager.getDiamondsForMerges(Eight.Length), _game.Profile.stars);
    }

    [Fact]
    public void AKillBeforeTheWorkerHasWrittenLosesThatSaveAlone()
    {
        (int before, string board) = (_game.Profile.stars, _game.Profile.savedGame);
        // The closed gate holds the worker's write back, and the game must not wait for it in the
        // meantime, or the drag could not finish.
        _game.WaitsForReplies = false;
        DatabaseManager.instance.WorkerGate.Reset();

        _game.Drag(Eight).Settle(3);
        Assert.True(_game.Profile.stars > before);
        _game.WaitsForReplies = true;
        _game.Kill().ReachHome();

        Assert.Equal((before, board), (_game.Profile.stars, _game.Profile.savedGame));
    }
}

/*
 * Drives one run of the game through a fixed order of states, since each figure depends on what
 * came before it: home, an untouched board, timed play, then minimised. Scene changes are followed
 * by polling the run's current scene, while clicks, drags and key presses go through the window
 * driver. Once the run is disposed, the game's database is read to prove that the play scored.
 */
using System.Diagnostics;

namespace Numora.Tools;

/// <summary>Plays the real game through its window, and measures what it uses at home, on a still board, in long play and minimised.</summary>
internal static class ScriptedPlay
{
    private const int Rows = 8;
    private const int Columns = 5;
    private const float Pitch = 174;
    private const float BottomRow = -595;
    private const int LongestChain = 5;

    private static readonly Vector2 PlayButton = new(0, -240);
    private static readonly TimeSpan BetweenMoves = TimeSpan.FromSeconds(0.7);
    private static readonly TimeSpan SceneWait = TimeSpan.FromSeconds(3);

    public static void Measure(BenchReport report, PublishedCopy game, string folder, TimeSpan playing)
    {
        // The inner block ends the run before the database is opened below, so the score is read
        // after the game has been disposed.
        using (GameRun run = GameRun.Start(game, folder))
        {
            Measure(report, run, playing);
        }

        // Moves that merged nothing would have measured an idle board.
        using var database = new SQLite.SQLiteConnection(Path.Combine(folder, Constants.DatabaseName), SQLite.SQLiteOpenFlags.ReadOnly);
        if (database.ExecuteScalar<string>("select maxScore from UserProfile") is null or "0")
        {
            throw new InvalidOperationException("The scripted play scored nothing.");
        }
    }

    private static void Measure(BenchReport report, GameRun run, TimeSpan playing)
    {
        run.WaitFor(GameScenes.Home);
        // Start-up work would otherwise count as the cost of an idle home; the same wait after
        // entering the board keeps the scene change out of the still figure.
        ProgramBench.LetSettle(run);
        WindowDriver window = WindowDriver.Find(run.Process);
        report.Add("homeCpuPercent", ProgramBench.CpuPercent(run));

        EnterPlay(run, window);
        ProgramBench.LetSettle(run);
        report.Add("stillCpuPercent", ProgramBench.CpuPercent(run));

        int moves = Play(run, window, playing);
        report.Add("movesPlayed", moves);
        // This is the process's peak, not its present use, so it is read after the play and covers
        // everything since the start.
        report.Add("rssMb", ProgramBench.RssMb(run));

        if (!window.Minimise())
        {
            BenchReport.Warn("The window could not be minimised: is a window manager running?");
            // The key is still reported, with null, so the set of figures stays the same without a
            // window manager.
            report.Add("minimisedCpuPercent", null);
            return;
        }

        Thread.Sleep(SceneWait);
        report.Add("minimisedCpuPercent", ProgramBench.CpuPercent(run));
    }

    /// <summary>Plays from home; a dialog in the way is closed with Escape, as a player would.</summary>
    private static void EnterPlay(GameRun run, WindowDriver window)
    {
        var watch = Stopwatch.StartNew();
        while (run.CurrentScene() != GameScenes.Game)
        {
            // The limit is 30 seconds, checked once a round, so a round under way may overrun it.
            if (watch.Elapsed > 10 * SceneWait)
            {
                throw new InvalidOperationException("The scripted play could not reach the board.");
            }

            if (run.CurrentScene() == GameScenes.Home)
            {
                window.Click(PlayButton);
            }

            Thread.Sleep(SceneWait);
            // Escape is pressed only while the board is not showing, so a board just reached is
            // left alone.
            if (run.CurrentScene() != GameScenes.Game)
            {
                window.Press("Escape");
            }
        }
    }

    /// <summary>
    /// Drags through random neighbours: many paths hold a chain, and a finished game is left for home and started again.
    /// </summary>
    private static int Play(GameRun run, WindowDriver window, TimeSpan playing)
    {
        // The fixed seed gives the same sequence of paths in every run, though how many are played
        // depends on the time.
        var chance = new Random(1);
        var watch = Stopwatch.StartNew();
        int moves = 0;
        for (; watch.Elapsed < playing; moves++)
        {
            if (run.CurrentScene() != GameScenes.Game)
            {
                EnterPlay(run, window);
            }

            window.Drag(RandomPath(chance));
            Thread.Sleep(BetweenMoves);
            // True at moves 19, 39 and so on: once in twenty drags.
            if (moves % 20 == 19)
            {
                // Whatever dialog the moves have opened, a finished game's included.
                window.Press("Escape");
            }
        }

        return moves;
    }

    private static Vector2[] RandomPath(Random chance)
    {
        (int row, int column) = (chance.Next(Rows), chance.Next(Columns));
        List<Vector2> path = [PointOf(row, column)];
        // The upper bound of Next is exclusive, so a path has 2 to 5 points.
        for (int length = chance.Next(2, LongestChain + 1); path.Count < length;)
        {
            (row, column) = (Math.Clamp(row + chance.Next(-1, 2), 0, Rows - 1), Math.Clamp(column + chance.Next(-1, 2), 0, Columns - 1));
            // A step of (0, 0), or one clamped back at an edge, gives the same point and is drawn
            // again. Only the last point is compared, so a path may return to an earlier tile.
            if (PointOf(row, column) != path[^1])
            {
                path.Add(PointOf(row, column));
            }
        }

        return [.. path];
    }

    /// <summary>
    /// The middle column, 2, lies at x = 0 and the outer ones at -348 and 348; rows run from y =
    /// -595 to 623.
    /// </summary>
    private static Vector2 PointOf(int row, int column) => new((column - (Columns / 2)) * Pitch, BottomRow + (row * Pitch));
}

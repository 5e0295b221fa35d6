using System.Diagnostics;

namespace Numora.Tools;

/// <summary>Measures the real program in a real window: its way to the home screen, and what it uses there.</summary>
internal static class ProgramBench
{
    private const int Starts = 5;
    private const double Megabyte = 1 << 20;

    private static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(30);

    /// <summary>Long enough for the start-up's requests to be answered and the runtime to have recompiled what is hot.</summary>
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan Watching = TimeSpan.FromSeconds(5);

    public static void Measure(BenchReport report)
    {
        if (TimeBareWindow() is null)
        {
            BenchReport.Warn("No window can be opened, so the program itself is not measured. Without a display, use xvfb-run.");
            Array.ForEach(["floorStartMs", "startMs", "rssMb", "homeCpuPercent"], key => report.Add(key, null));
            return;
        }

        DirectoryInfo folder = Directory.CreateTempSubdirectory("numora-bench");
        try
        {
            // The first start installs the game's data; the ones that count come after it.
            AtHome(folder.FullName, LetSettle);
            (double? Floor, double Game)[] starts =
                [.. Enumerable.Range(0, Starts).Select(_ => (TimeBareWindow(), AtHome(folder.FullName)))];
            double? floor = starts.Select(start => start.Floor).Median();
            report.Add("floorStartMs", floor);
            report.Add("startMs", starts.Select(start => start.Game).Median(), goal: 4 * floor);
            AtHome(folder.FullName, game => Watch(game, report));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void LetSettle(Process game)
    {
        if (game.WaitForExit(Settling))
        {
            throw new InvalidOperationException("The game ended by itself.");
        }
    }

    private static void Watch(Process game, BenchReport report)
    {
        LetSettle(game);
        TimeSpan before = game.TotalProcessorTime;
        Thread.Sleep(Watching);
        game.Refresh();
        report.Add("rssMb", game.PeakWorkingSet64 / Megabyte, goal: 150);
        report.Add("homeCpuPercent", 100 * (game.TotalProcessorTime - before) / Watching);
    }

    private static double? TimeBareWindow()
    {
        var watch = Stopwatch.StartNew();
        using Process window = Start("Numora.Tools", BareWindow.Argument);
        double? milliseconds = window.StandardOutput.ReadLine() is null ? null : watch.Elapsed.TotalMilliseconds;
        window.WaitForExit();
        return milliseconds;
    }

    /// <summary>Starts the game and returns the milliseconds until its log says that the home screen has been drawn.</summary>
    private static double AtHome(string folder, Action<Process>? visit = null)
    {
        string log = Path.Combine(folder, LogFile.Name);
        File.WriteAllText(log, "");
        using var reader = new StreamReader(File.Open(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        var watch = Stopwatch.StartNew();
        using Process game = Start("Numora", "--data-dir", folder);
        try
        {
            while (!reader.ReadToEnd().Contains(MainLoop.SceneShown + GameScenes.Home, StringComparison.Ordinal))
            {
                if (game.WaitForExit(milliseconds: 2) || watch.Elapsed > LongestStart)
                {
                    throw new InvalidOperationException("The game did not reach its home screen.");
                }
            }

            double milliseconds = watch.Elapsed.TotalMilliseconds;
            visit?.Invoke(game);
            return milliseconds;
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    private static Process Start(string program, params string[] arguments) => Process.Start(
        new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, program + ".dll"), .. arguments])
        {
            RedirectStandardOutput = true,
        })!;
}

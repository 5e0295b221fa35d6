using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Numora.Tools;

/// <summary>
/// Measures the published game in a real window beside a bare window in C that opens through the same libSDL3: its way
/// to the splash and to home, and what it uses at home, on a still board, minimised and after long play.
/// </summary>
internal static class ProgramBench
{
    private const double Megabyte = 1 << 20;

    /// <summary>Long enough for the start-up's requests to be answered and the runtime to have recompiled what is hot.</summary>
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan Watching = TimeSpan.FromSeconds(5);

    private static readonly string[] Keys =
        ["floorStartMs", "splashMs", "startMs", "homeCpuPercent", "stillCpuPercent", "rssMb", "minimisedCpuPercent"];

    public static void Measure(BenchReport report, bool quick)
    {
        if (!OperatingSystem.IsLinux() || !WindowDriver.IsThere())
        {
            BenchReport.Warn("The program is measured only on Linux, with xdotool installed.");
            Array.ForEach(Keys, key => report.Add(key, null));
            return;
        }

        using PublishedCopy game = PublishedCopy.Of("src/Numora");
        DirectoryInfo folder = Directory.CreateTempSubdirectory("numora-bench-");
        try
        {
            string[] floor = BareWindow(game, folder.FullName);
            MeasureStarts(report, floor, game, folder.FullName, starts: quick ? 3 : 9);
            ScriptedPlay.Measure(report, game, folder.FullName, quick ? TimeSpan.FromSeconds(15) : TimeSpan.FromMinutes(2));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    public static void LetSettle(GameRun run)
    {
        if (run.Process.WaitForExit(Settling))
        {
            throw new InvalidOperationException("The game ended by itself.");
        }
    }

    public static double CpuPercent(GameRun run) => run.CpuPercentOver(Watching);

    public static double RssMb(GameRun run)
    {
        run.Process.Refresh();
        return run.Process.PeakWorkingSet64 / Megabyte;
    }

    /// <summary>The first start installs the game's data; the ones that count come after it, each beside a floor's.</summary>
    private static void MeasureStarts(BenchReport report, string[] floor, PublishedCopy game, string folder, int starts)
    {
        using (GameRun first = GameRun.Start(game, folder))
        {
            first.WaitFor(GameScenes.Home);
            LetSettle(first);
        }

        FinishTutorial(folder);
        List<(double Floor, double Splash, double Home)> times = [];
        for (int start = 0; start < starts; start++)
        {
            double bare = TimeBareWindow(floor);
            using GameRun run = GameRun.Start(game, folder);
            times.Add((bare, run.WaitFor(GameScenes.Splash), run.WaitFor(GameScenes.Home)));
        }

        report.Add("floorStartMs", times.Select(time => time.Floor).Median());
        report.Add("splashMs", times.Select(time => time.Splash).Median());
        report.Add("startMs", times.Select(time => time.Home).Median());
    }

    /// <summary>
    /// Compiles the bare window with the system's C compiler, and returns how to start it on the libSDL3 that the published
    /// game loads.
    /// </summary>
    private static string[] BareWindow(PublishedCopy game, string folder)
    {
        string program = Path.Combine(folder, "bare-window");
        string source = Path.Combine(PublishedCopy.RepositoryRoot, "tools", "bare-window", "bare-window.c");
        using Process compiler = Process.Start(new ProcessStartInfo("gcc", ["-O2", "-o", program, source, "-ldl"])
        {
            RedirectStandardError = true,
        })!;
        string said = compiler.StandardError.ReadToEnd();
        compiler.WaitForExit();
        string library = Path.Combine(game.Folder, "libSDL3.so");
        return compiler.ExitCode == 0 && File.Exists(library)
            ? [program, library]
            : throw new InvalidOperationException($"The bare window could not be built on {library}.\n{said}");
    }

    /// <summary>From the start of the process to the first picture of its window on the screen.</summary>
    private static double TimeBareWindow(string[] floor)
    {
        var watch = Stopwatch.StartNew();
        using Process window = Process.Start(new ProcessStartInfo(floor[0], floor[1..]) { RedirectStandardOutput = true })!;
        double milliseconds = window.StandardOutput.ReadLine() is null
            ? throw new InvalidOperationException("The bare window could not be shown.")
            : watch.Elapsed.TotalMilliseconds;
        window.WaitForExit();
        return milliseconds;
    }

    /// <summary>So that the scripted play goes straight to the board.</summary>
    private static void FinishTutorial(string folder)
    {
        string path = Path.Combine(folder, "preferences.json");
        JsonNode preferences = JsonNode.Parse(File.ReadAllText(path))!;
        preferences[PrefKeys.tutorialStateKey] = new JsonObject { ["int"] = (int)TutorialState.Finished };
        File.WriteAllText(path, preferences.ToJsonString());
    }
}

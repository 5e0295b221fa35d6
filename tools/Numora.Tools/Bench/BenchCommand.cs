using System.CommandLine;

namespace Numora.Tools;

internal static class BenchCommand
{
    private static readonly OrderedDictionary<string, Action<BenchReport>> Benches = new()
    {
        ["program"] = ProgramBench.Measure,
        ["merges"] = FrameBench.MeasureMerges,
        ["screens"] = FrameBench.MeasureScreens,
        ["leaderboard"] = report => report.AddWorst(
            "leaderboardP99Ms", LeaderboardBench.MeasureP99Async().Result.Select(board => (board.Key, board.Value)), goal: 20),
    };

    public static Command Create()
    {
        var only = new Option<string>("--only") { Description = "Only this group of figures." };
        var command = new Command("bench", "Measures the game beside a floor. The last line is JSON.")
        {
            only.AcceptOnlyFromAmong([.. Benches.Keys]),
        };
        command.SetAction(parsed => Run(parsed.GetValue(only)));
        return command;
    }

    /// <summary>
    /// A missed goal is marked but is no failure: the figures depend on the machine and on what else it is doing.
    /// </summary>
    private static void Run(string? only)
    {
#if DEBUG
        BenchReport.Warn("This is a debug build. For figures that mean something, run with -c Release.");
#endif
        var report = new BenchReport();
        foreach (string name in only is null ? [.. Benches.Keys] : new[] { only })
        {
            Benches[name](report);
        }

        Console.WriteLine(report.ToJson());
    }
}

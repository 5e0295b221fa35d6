using System.CommandLine;

namespace Numora.Tools;

internal static class BenchCommand
{
    private static readonly string[] Groups = ["frames", "screens", "program", "leaderboard"];

    /// <summary>The figures of each group that have goals.</summary>
    private static readonly Dictionary<string, string[]> GoalsOf = new()
    {
        ["frames"] = ["frameP50Ms", "frameP99Ms", "worstMergeFrameRatio"],
        ["screens"] = ["worstScreenP50Ms", "fullRedrawMs"],
        ["program"] = ["splashMs", "startMs", "rssMb", "homeCpuPercent", "stillCpuPercent", "minimisedCpuPercent"],
        ["leaderboard"] = ["leaderboardP99Ms", "leaderboardFriends8000P99Ms", "leaderboardLoadP99Ms", "leaderboardLoadPerSecond"],
    };

    public static Command Create()
    {
        var only = new Option<string>("--only") { Description = "Only this group of figures." };
        var quick = new Option<bool>("--quick")
        {
            Description = "Fewer and shorter runs: to see that the bench works, not for figures that mean anything.",
        };
        var named = new Option<int>("--named")
        {
            Description = "How many of the worst cases to name under each figure: enough to list every screen, for one.",
            DefaultValueFactory = _ => BenchReport.WorstNamed,
        };
        var against = new Option<string>("--against")
        {
            Description = "Builds this commit apart and takes turns with it, round by round, giving each figure as a ratio to its own.",
        };
        var rounds = new Option<int>("--rounds")
        {
            Description = "How many rounds each build runs with --against.",
            DefaultValueFactory = _ => 3,
        };
        var command = new Command("bench", "Measures the game beside its floors, and judges it by its goals. The last line is JSON.")
        {
            only.AcceptOnlyFromAmong(Groups),
            quick,
            named,
            against,
            rounds,
        };
        command.SetAction(parsed =>
        {
            Priority.Raise();
            if (parsed.GetValue(against) is { } commit)
            {
                using VirtualScreen? screen = VirtualScreen.OpenUnlessThere();
                AgainstBench.Run(commit, parsed.GetValue(only), Math.Max(1, parsed.GetValue(rounds)));
                return;
            }

            Run(parsed.GetValue(only), parsed.GetValue(quick), parsed.GetValue(named));
        });
        return command;
    }

    /// <summary>
    /// A missed goal is marked but does not fail the command: the figures depend on the machine and on what else it is doing.
    /// </summary>
    private static void Run(string? only, bool quick, int named)
    {
#if DEBUG
        BenchReport.Warn("This is a debug build. For figures that mean something, run with -c Release.");
#endif
        using VirtualScreen? screen = VirtualScreen.OpenUnlessThere();
        var report = new BenchReport(named);
        using var meter = new FrameMeter();
        using var floor = new FloorSampler(meter);
        var allocations = new AllocationTally();
        floor.Start();
        foreach (string group in only is null ? Groups : [only])
        {
            try
            {
                Measure(group, report, floor, allocations, quick);
            }
            catch (Exception fault)
            {
                // The other groups still run, and the JSON still ends the output, naming this group's goals as not measured.
                BenchReport.Warn($"The {group} figures could not be measured: {fault}");
                Array.ForEach(GoalsOf[group], report.AddIfMissing);
                allocations.IsIncomplete |= group is "frames" or "screens";
            }
        }

        floor.End();
        allocations.Report(report);
        floor.Report(report);
        string? unsteady = floor.IsUnsteady
            ? FormattableString.Invariant($"its floors moved by {floor.DriftPercent:0.#}% between its start and its end, more than {FloorSampler.MostDriftPercent}%")
            : null;
        string[] missed = report.Judge(unsteady);
        Console.WriteLine(report.ToJson(missed, unsteady));
    }

    private static void Measure(string group, BenchReport report, FloorSampler floor, AllocationTally allocations, bool quick)
    {
        switch (group)
        {
            case "frames":
                FrameBench.Measure(report, floor, allocations, quick);
                break;
            case "screens":
                ScreenBench.Measure(report, floor, allocations, quick);
                break;
            case "program":
                ProgramBench.Measure(report, quick);
                break;
            default:
                LeaderboardBench.Measure(report, quick);
                break;
        }
    }
}

using System.Diagnostics;
using System.Text.Json;

namespace Numora.Tools;

/// <summary>
/// Sets today's build beside another commit's on the same machine at the same minute: that commit is built in a folder
/// of its own, and the two benches take turns, round by round, each in a fresh process, the first to go changing with
/// each round. Each figure is then given as today's median over the rounds divided by the other's.
/// </summary>
internal static class AgainstBench
{
    private const string Bench = "tools/Numora.Tools";

    public static void Run(string commit, string? only, int rounds)
    {
        string root = PublishedCopy.RepositoryRoot;
        string sha = Git(root, "rev-parse", "--verify", "--end-of-options", commit + "^{commit}").Trim();
        DirectoryInfo folder = Directory.CreateTempSubdirectory($"numora-against-{sha[..12]}-");
        try
        {
            BenchReport.Warn($"Building {sha} in {folder.FullName}");
            Extract(root, sha, folder.FullName);
            Build(folder.FullName);
            (string Name, string Program)[] builds =
            [
                ("today", typeof(AgainstBench).Assembly.Location),
                ("reference", Path.Combine(folder.FullName, Bench, "bin", "Release", "net10.0", "Numora.Tools.dll")),
            ];

            Dictionary<string, List<Dictionary<string, double>>> runs = new() { ["today"] = [], ["reference"] = [] };
            int unsteady = 0;
            for (int round = 0; round < rounds; round++)
            {
                foreach ((string name, string program) in round % 2 == 0 ? builds : builds.Reverse())
                {
                    BenchReport.Warn($"Round {round + 1} of {rounds}: {name}");
                    (Dictionary<string, double> figures, bool steady) = RunOnce(program, only);
                    runs[name].Add(figures);
                    unsteady += steady ? 0 : 1;
                }
            }

            Console.WriteLine(Compare(sha, rounds, unsteady, runs["today"], runs["reference"]));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The figures that both builds measured, as medians over the rounds, and today's over the reference's.</summary>
    private static string Compare(string sha, int rounds, int unsteady, List<Dictionary<string, double>> today,
        List<Dictionary<string, double>> reference)
    {
        Console.WriteLine();
        Console.WriteLine($"Today against {sha[..12]}, medians of {rounds} rounds each:");
        Dictionary<string, object> ratios = [];
        foreach (string key in today.SelectMany(run => run.Keys).Distinct().Where(key => reference.Any(run => run.ContainsKey(key))))
        {
            double mine = today.Where(run => run.ContainsKey(key)).Select(run => run[key]).Median();
            double theirs = reference.Where(run => run.ContainsKey(key)).Select(run => run[key]).Median();
            double? ratio = theirs == 0 ? null : Math.Round(mine / theirs, 3);
            ratios[key] = new { today = mine, reference = theirs, ratio };
            Console.WriteLine(FormattableString.Invariant($"  {key,-28}{mine,12:0.##}{theirs,12:0.##}{ratio,10:0.###}"));
        }

        if (unsteady > 0)
        {
            Console.WriteLine($"{unsteady} of the runs found the machine unsteady: the ratios mean little.");
        }

        return JsonSerializer.Serialize(new { against = sha, rounds, unsteadyRuns = unsteady, figures = ratios });
    }

    /// <summary>One bench of one build, in a process of its own; its figures are read from the JSON that ends its output.</summary>
    private static (Dictionary<string, double> Figures, bool IsSteady) RunOnce(string program, string? only)
    {
        List<string> arguments = [program, "bench", "--quick"];
        if (only is not null)
        {
            arguments.AddRange(["--only", only]);
        }

        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true };
        using Process bench = Process.Start(start)!;
        string last = bench.StandardOutput.ReadToEnd().TrimEnd().Split('\n')[^1];
        bench.WaitForExit();
        using JsonDocument json = JsonDocument.Parse(last);
        Dictionary<string, double> figures = json.RootElement.EnumerateObject()
            .Where(member => member.Value.ValueKind == JsonValueKind.Number)
            .ToDictionary(member => member.Name, member => member.Value.GetDouble());
        bool steady = !json.RootElement.TryGetProperty("verdict", out JsonElement verdict) || verdict.GetString() != "machine unsteady";
        return (figures, steady);
    }

    /// <summary>The commit's files alone, without a second working tree in the repository.</summary>
    private static void Extract(string root, string sha, string folder)
    {
        string archive = Path.Combine(folder, "source.tar");
        Git(root, "archive", "--format=tar", "-o", archive, sha);
        Run("tar", folder, "-xf", archive, "-C", folder);
        File.Delete(archive);
    }

    private static void Build(string folder) =>
        Run("dotnet", folder, "build", Path.Combine(folder, Bench), "-c", "Release", "-nologo", "-v", "quiet",
            "-p:UseSharedCompilation=false");

    private static string Git(string root, params string[] arguments) => Run("git", root, ["-C", root, .. arguments]);

    private static string Run(string program, string folder, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["MSBUILDDISABLENODEREUSE"] = "1";
        using Process process = Process.Start(start)!;
        Task<string> said = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0
            ? output
            : throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed.\n{output}{said.Result}");
    }
}

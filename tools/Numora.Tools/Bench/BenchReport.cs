using System.Text.Json;

namespace Numora.Tools;

/// <summary>Prints each figure beside its goal as it comes in, and keeps it for the last line.</summary>
internal sealed class BenchReport
{
    private const int WorstNamed = 5;

    private readonly OrderedDictionary<string, double?> _figures = [];

    public static void Warn(string message) => Console.Error.WriteLine(message);

    /// <param name="value">Null for what could not be measured.</param>
    /// <param name="goal">The most that the figure should be.</param>
    public void Add(string key, double? value, double? goal = null)
    {
        _figures[key] = value is { } measured ? Math.Round(measured, 2) : null;
        string verdict = value is null ? "not measured"
            : goal is null ? ""
            : FormattableString.Invariant($"{(value <= goal ? "within" : "MISSES")} the goal of {goal:0.##}");
        Console.WriteLine(FormattableString.Invariant($"{key,-20}{value,10:0.##}  {verdict}").TrimEnd());
    }

    /// <summary>Adds the highest of several figures, and names the cases at the top.</summary>
    public void AddWorst(string key, IEnumerable<(string Name, double Value)> cases, double? goal = null)
    {
        (string Name, double Value)[] worst = [.. cases.OrderByDescending(each => each.Value).Take(WorstNamed)];
        Add(key, worst[0].Value, goal);
        foreach ((string name, double value) in worst.Where(each => each.Value > 0))
        {
            Console.WriteLine(FormattableString.Invariant($"{value,30:0.##}    {name}"));
        }
    }

    public string ToJson() => JsonSerializer.Serialize(_figures);
}

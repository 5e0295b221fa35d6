using System.Text.Json;

namespace Numora.Tools;

/// <summary>Prints each figure as it comes in, then each goal with its verdict, and last the figures as JSON.</summary>
/// <param name="named">How many of the worst cases each figure names.</param>
internal sealed class BenchReport(int named)
{
    public const int WorstNamed = 5;

    private readonly Dictionary<string, double?> _figures = [];
    private readonly List<string> _order = [];

    public static void Warn(string message) => Console.Error.WriteLine(message);

    /// <param name="value">Null for what could not be measured.</param>
    public void Add(string key, double? value)
    {
        if (!_figures.ContainsKey(key))
        {
            _order.Add(key);
        }

        _figures[key] = value is { } measured ? Math.Round(measured, 2) : null;
        Console.WriteLine(FormattableString.Invariant($"{key,-22}{value,10:0.##}{(value is null ? "  not measured" : "")}"));
    }

    /// <summary>Marks a figure as not measured, unless it was.</summary>
    public void AddIfMissing(string key)
    {
        if (!_figures.ContainsKey(key))
        {
            Add(key, null);
        }
    }

    /// <summary>Adds the highest of several figures, and names the cases at the top.</summary>
    public void AddWorst(string key, IEnumerable<(string Name, double Value)> cases)
    {
        (string Name, double Value)[] worst = [.. cases.OrderByDescending(each => each.Value).Take(named)];
        Add(key, worst.Length > 0 ? worst[0].Value : null);
        NameWorst(worst);
    }

    /// <summary>Names the highest of the cases that a figure was taken from, under it.</summary>
    public void NameWorst(IEnumerable<(string Name, double Value)> cases)
    {
        foreach ((string name, double value) in cases.OrderByDescending(each => each.Value).Take(named).Where(each => each.Value > 0))
        {
            Console.WriteLine(FormattableString.Invariant($"{value,32:0.##}    {name}"));
        }
    }

    /// <summary>Prints every goal beside what was measured, and returns the keys of those missed or not measured.</summary>
    /// <param name="unsteady">Why nothing can be judged, when the machine changed under the bench: then every goal is missed.</param>
    public string[] Judge(string? unsteady)
    {
        Console.WriteLine();
        Console.WriteLine(unsteady is null ? "Goals, each against its floor in this run:" : $"Machine unsteady: {unsteady}. Nothing is judged.");
        List<string> missed = [];
        foreach (Goal goal in Goal.All.Where(goal => _figures.ContainsKey(goal.Key)))
        {
            double? value = _figures[goal.Key];
            double? limit = goal.LimitGiven(_figures);
            string verdict = unsteady is not null ? "unjudged"
                : value is null || limit is null ? "not measured"
                : goal.IsMet(value.Value, limit.Value) ? "pass" : "FAIL";
            // A goal that could not be measured has not been met either.
            if (verdict != "pass")
            {
                missed.Add(goal.Key);
            }

            Console.WriteLine(FormattableString.Invariant(
                $"  {verdict,-13}{goal.Key,-22}{value,10:0.##}  {goal.Describe()} = {limit:0.##}"));
        }

        return [.. missed];
    }

    /// <summary>The figures in the order measured, and the goals that they missed.</summary>
    public string ToJson(string[] missed, string? unsteady)
    {
        var json = new Dictionary<string, object?>();
        foreach (string key in _order)
        {
            json[key] = _figures[key];
        }

        json["missedGoals"] = missed;
        json["verdict"] = unsteady is null ? "judged" : "machine unsteady";
        return JsonSerializer.Serialize(json);
    }
}

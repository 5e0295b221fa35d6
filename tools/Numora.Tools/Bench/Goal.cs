namespace Numora.Tools;

/// <summary>The most that a figure may be: a number of its own, or a multiple of a floor measured in the same run.</summary>
internal sealed record Goal(string Key, double Most, string? Floor = null)
{
    /// <summary>What the game should meet on a quiet machine.</summary>
    public static readonly Goal[] All =
    [
        new("frameP50Ms", 3, "floorP50Ms"),
        new("frameP99Ms", 5, "floorP50Ms"),
        new("worstScreenP50Ms", 3, "floorP50Ms"),
        new("fullRedrawMs", 6, "floorP50Ms"),
        new("bytesPerFrame", 0),
        new("splashMs", 3, "floorStartMs"),
        new("startMs", 6, "floorStartMs"),
        new("rssMb", 150),
        new("homeCpuPercent", 5),
        new("stillCpuPercent", 3),
        new("minimisedCpuPercent", 0.5),
        new("leaderboardP99Ms", 20),
    ];

    /// <summary>The limit in the figure's own unit; null when its floor is missing.</summary>
    public double? LimitGiven(IReadOnlyDictionary<string, double?> figures) => Floor is null
        ? Most
        : figures.GetValueOrDefault(Floor) is { } floor ? Most * floor : null;

    public string Describe() => Floor is null
        ? FormattableString.Invariant($"at most {Most:0.##}")
        : FormattableString.Invariant($"at most {Most:0.##} x {Floor}");
}

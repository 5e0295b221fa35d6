namespace Numora.Tools;

/// <summary>
/// The most that a figure may be, or the least where more is better: a number of its own, or a multiple of a floor measured
/// in the same run.
/// </summary>
/// <param name="IsBelow">The figure must stay under the limit, not merely reach it.</param>
internal sealed record Goal(string Key, double Most, string? Floor = null, bool IsBelow = false)
{
    /// <summary>What the game should meet on a quiet machine.</summary>
    public static readonly Goal[] All =
    [
        new("frameP50Ms", 0.75, FloorSampler.Pixels),
        new("frameP99Ms", 4, FloorSampler.Pixels),
        new("worstMergeFrameRatio", 2),
        new("worstScreenP50Ms", 3, FloorSampler.Pixels),
        new("fullRedrawMs", 5, FloorSampler.Pixels),
        new("bytesPerFrame", 0),
        new("bytesPerFrameP99", 0),
        new("allocatingFramesPercent", 1, IsBelow: true),
        new("splashMs", 3.5, "floorStartMs"),
        new("startMs", 9, "floorStartMs"),
        new("rssMb", 150),
        new("homeCpuPercent", 5),
        new("stillCpuPercent", 3),
        new("minimisedCpuPercent", 0.5),
        new("leaderboardP99Ms", 20),
        new("leaderboardFriends8000P99Ms", 30),
        new("leaderboardLoadP99Ms", 50),
        new("leaderboardLoadPerSecond", 1500) { MoreIsBetter = true },
    ];

    /// <summary>Then <see cref="Most"/> is the least that the figure may be.</summary>
    public bool MoreIsBetter { get; init; }

    /// <summary>The limit in the figure's own unit; null when its floor is missing.</summary>
    public double? LimitGiven(IReadOnlyDictionary<string, double?> figures) => Floor is null
        ? Most
        : figures.GetValueOrDefault(Floor) is { } floor ? Most * floor : null;

    public bool IsMet(double value, double limit) => MoreIsBetter ? value >= limit : IsBelow ? value < limit : value <= limit;

    public string Describe() => (MoreIsBetter ? "at least " : IsBelow ? "under " : "at most ") + (Floor is null
        ? FormattableString.Invariant($"{Most:0.##}")
        : FormattableString.Invariant($"{Most:0.##} x {Floor}"));
}

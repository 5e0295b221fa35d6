using Microsoft.Extensions.Logging;

namespace Numora.StandIns;

/// <summary>How a <see cref="HeadlessGame"/> starts.</summary>
public sealed record HeadlessOptions
{
    /// <summary>The installation's folder; null for a temporary one that is deleted with the game.</summary>
    public string? DataFolder { get; init; }

    public Vector2 CanvasSize { get; init; } = Screen.StandardSize;

    /// <summary>The time of day at the start, in <see cref="TimeZone"/>.</summary>
    public DateTime StartTime { get; init; } = new(2026, 3, 2, 10, 0, 0);

    /// <summary>The device's zone at the start; null for UTC. The game's <c>Time</c> can move it later.</summary>
    public TimeZoneInfo? TimeZone { get; init; }

    public int Seed { get; init; } = 1;

    public string Country { get; init; } = "Canada";

    /// <summary>Hears what each run logs; null for no one.</summary>
    public ILogger? Logger { get; init; }

    /// <summary>Changes the settings, at every start.</summary>
    public Action<Deployment>? Deploy { get; init; }
}

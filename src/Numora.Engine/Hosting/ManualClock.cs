namespace Numora.Engine;

/// <summary>
/// A time of day that moves only when it is told to, in a time zone that can change as the device's does when it travels.
/// Timers and time-outs stay real.
/// </summary>
public sealed class ManualClock : TimeProvider
{
    private long _ticks;

    /// <param name="start">The time of day in <paramref name="zone"/>, unless it is marked as UTC.</param>
    /// <param name="zone">The device's zone at the start; UTC when none is given.</param>
    public ManualClock(DateTime start, TimeZoneInfo? zone = null)
    {
        Zone = zone ?? TimeZoneInfo.Utc;
        _ticks = start.Kind == DateTimeKind.Utc
            ? start.Ticks
            : TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(start, DateTimeKind.Unspecified), Zone).Ticks;
    }

    /// <summary>The device's time zone. Changing it leaves the moment as it is and moves the time of day.</summary>
    public TimeZoneInfo Zone { get; set; }

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref _ticks), TimeSpan.Zero);

    public void Advance(TimeSpan time) => Interlocked.Add(ref _ticks, time.Ticks);
}

namespace Numora.Engine;

/// <summary>The only source of time: the device clock, and the fixed steps in which logic advances.</summary>
public static class Clock
{
    public const int StepsPerSecond = 60;
    public const float StepSeconds = 1f / StepsPerSecond;

    public static TimeProvider Provider => Singletons.Find<TimeProvider>() ?? TimeProvider.System;

    public static DateTime Now => DateTime.SpecifyKind(Provider.GetLocalNow().DateTime, DateTimeKind.Local);

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    public static DateTime Today => Now.Date;

    /// <summary>How fast tweens and routines run; 0 freezes them.</summary>
    public static float TimeScale
    {
        get => State.Scale;
        set => State.Scale = value;
    }

    /// <summary>The scaled length of the current step.</summary>
    public static float DeltaTime => StepSeconds * TimeScale;

    private static Pace State => Singletons.GetOrCreate(static () => new Pace());

    private sealed class Pace
    {
        public float Scale { get; set; } = 1;
    }
}

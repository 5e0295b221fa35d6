namespace Numora.Engine;

/// <summary>A mono sound. Its samples are made on another thread, and only once a device is about to play them.</summary>
public sealed class AudioClip(TimeSpan duration, Func<short[]> render)
{
    public const int SampleRate = 32_000;

    private readonly Lazy<Task<short[]>> _samples = new(() => Task.Run(render));

    public TimeSpan Duration => duration;

    /// <summary>The samples; asking for them starts the work.</summary>
    public Task<short[]> Samples => _samples.Value;

    internal static int SamplesIn(float seconds) => (int)MathF.Round(seconds * SampleRate);
}

using System.Collections;

namespace Numora.Engine;

/// <summary>Something that can be heard, placed on a <see cref="Score"/>.</summary>
/// <param name="At">When it begins, in seconds.</param>
/// <param name="Length">How long it lasts, in seconds.</param>
public abstract record SoundEvent(float At, float Length)
{
    /// <summary>How loud it is beside the other events of its score.</summary>
    public float Gain { get; init; } = 1;

    internal abstract void AddTo(Span<float> output);

    /// <summary>Rises from 0 over the first <paramref name="attack"/> samples and falls to 0 over the last third.</summary>
    private protected static float Window(int index, int count, int attack) =>
        Smooth((float)index / Math.Max(attack, 1)) * Smooth((count - index) * 3f / count);

    private static float Smooth(float x) => x >= 1 ? 1 : x * x * (3 - 2 * x);
}

/// <summary>The recipe of a clip: notes and noises in a room, brought to a chosen peak.</summary>
/// <param name="peak">The level of the loudest sample, from 0 to 1.</param>
/// <param name="room">How much reverberation is added, from 0 to 1.</param>
public sealed class Score(float peak, float room = 0) : IEnumerable<SoundEvent>
{
    private readonly List<SoundEvent> _events = [];

    private float Seconds => _events.Max(sound => sound.At + sound.Length) + (room > 0 ? Reverb.TailSeconds : 0);

    public void Add(SoundEvent sound) => _events.Add(sound);

    public void Add(IEnumerable<SoundEvent> sounds) => _events.AddRange(sounds);

    public AudioClip ToClip() => ToLoop(Seconds);

    /// <summary>What rings on past <paramref name="seconds"/> is laid over the beginning, so the loop has no seam.</summary>
    public AudioClip ToLoop(float seconds) => new(TimeSpan.FromSeconds(seconds), () => Render(AudioClip.SamplesIn(seconds)));

    public IEnumerator<SoundEvent> GetEnumerator() => _events.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private short[] Render(int count)
    {
        float[] sum = new float[Math.Max(count, AudioClip.SamplesIn(Seconds)) + 1];
        foreach (SoundEvent sound in _events)
        {
            sound.AddTo(sum.AsSpan(AudioClip.SamplesIn(sound.At), AudioClip.SamplesIn(sound.Length)));
        }

        if (room > 0)
        {
            Reverb.Apply(sum, room);
        }

        for (int i = count; i < sum.Length; i++)
        {
            sum[i % count] += sum[i];
        }

        float scale = peak * short.MaxValue / sum.Take(count).Max(MathF.Abs);
        short[] samples = new short[count];
        for (int i = 0; i < count; i++)
        {
            samples[i] = (short)MathF.Round(sum[i] * scale);
        }

        return samples;
    }
}

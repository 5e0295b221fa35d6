namespace Numora.Engine;

/// <summary>
/// Sums what all sources play. A host that has an audio device registers one in <see cref="Singletons"/> and pulls from it,
/// on any thread; in a run without one, no sample is ever made.
/// </summary>
public sealed class Mixer
{
    /// <summary>Up to this level the sum passes unchanged; above it, it is bent so that it never passes 1.</summary>
    private const float Knee = 0.7f;

    private readonly List<Voice> _voices = [];
    private readonly Lock _lock = new();

    public bool IsSilent
    {
        get
        {
            lock (_lock)
            {
                return _voices.Count == 0;
            }
        }
    }

    /// <summary>Fills <paramref name="output"/> with the next mono samples, at <see cref="AudioClip.SampleRate"/>.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (_lock)
        {
            for (int i = _voices.Count - 1; i >= 0; i--)
            {
                if (!_voices[i].AddTo(output))
                {
                    _voices[i].IsMixed = false;
                    _voices.RemoveAt(i);
                }
            }
        }

        foreach (ref float sample in output)
        {
            float excess = MathF.Abs(sample) - Knee;
            if (excess > 0)
            {
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
            }
        }
    }

    internal void Add(Voice voice)
    {
        lock (_lock)
        {
            voice.IsMixed = true;
            _voices.Add(voice);
        }
    }
}

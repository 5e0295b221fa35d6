namespace Numora.Engine;

/// <summary>Filtered noise whose brightness sweeps between two frequencies: a thud, a crack or a rush of air.</summary>
public sealed record Noise(float FromHertz, float ToHertz, float At, float Length) : SoundEvent(At, Length)
{
    /// <summary>The seconds it takes to swell.</summary>
    public float Attack { get; init; } = 0.002f;

    /// <summary>It falls to e to the minus this over its length.</summary>
    public float Decay { get; init; } = 4;

    internal override void AddTo(Span<float> output)
    {
        // Not Chance: making a sound must not disturb the game's sequence, and it happens on another thread.
        var random = new Random(output.Length);
        int attack = AudioClip.SamplesIn(Attack);
        float first = 0;
        float second = 0;
        for (int i = 0; i < output.Length; i++)
        {
            float progress = (float)i / output.Length;
            float hertz = FromHertz * MathF.Pow(ToHertz / FromHertz, progress);
            float opening = 1 - MathF.Exp(-MathF.Tau * hertz / AudioClip.SampleRate);
            first += opening * (random.NextSingle() * 2 - 1 - first);
            second += opening * (first - second);

            // A narrow filter passes less energy; dividing by the root keeps the loudness even along the sweep.
            output[i] += second / MathF.Sqrt(opening) * Gain * MathF.Exp(-Decay * progress) * Window(i, output.Length, attack);
        }
    }
}

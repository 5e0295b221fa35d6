namespace Numora.Engine;

/// <summary>One sine wave of a <see cref="Timbre"/>.</summary>
/// <param name="Ratio">Its frequency, as a multiple of the note's.</param>
/// <param name="Gain">Its share of the sound.</param>
/// <param name="Decay">How fast it dies: it falls to e to the minus <paramref name="Decay"/> over the note's length.</param>
public readonly record struct Overtone(float Ratio, float Gain, float Decay);

/// <summary>The colour of an instrument: the seconds it takes to speak, and its overtones.</summary>
public sealed record Timbre(float Attack, params IReadOnlyList<Overtone> Overtones);

/// <summary>A pitched sound. <paramref name="Pitch"/> counts semitones; 60 is middle C.</summary>
public sealed record Note(Timbre Timbre, float Pitch, float At, float Length) : SoundEvent(At, Length)
{
    private const float ConcertPitch = 69;
    private const float ConcertHertz = 440;
    private const float HighestHertz = AudioClip.SampleRate * 0.4f;

    /// <summary>How many semitones the pitch slides over the note's length.</summary>
    public float Glide { get; init; }

    internal override void AddTo(Span<float> output)
    {
        double hertz = ConcertHertz * Math.Pow(2, (Pitch - ConcertPitch) / 12);
        double slide = Math.Pow(2, Glide / 12.0 / output.Length);
        int attack = AudioClip.SamplesIn(Timbre.Attack);
        foreach (Overtone overtone in Timbre.Overtones.Where(overtone => overtone.Ratio * hertz < HighestHertz))
        {
            double step = Math.Tau * hertz * overtone.Ratio / AudioClip.SampleRate;
            double fade = Math.Exp(-overtone.Decay / output.Length);
            double level = Gain * overtone.Gain;
            double phase = 0;
            for (int i = 0; i < output.Length; i++)
            {
                output[i] += (float)(Math.Sin(phase) * level) * Window(i, output.Length, attack);
                phase += step;
                step *= slide;
                level *= fade;
            }
        }
    }
}

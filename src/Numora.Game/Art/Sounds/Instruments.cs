namespace Numora.Game.Art;

/// <summary>The few instruments that all sounds share, and the pitches of their common key, C major.</summary>
internal static class Instruments
{
    public const int C3 = 48, G3 = 55, A3 = 57;
    public const int C4 = 60, D4 = 62, E4 = 64, F4 = 65, G4 = 67, A4 = 69, B4 = 71;
    public const int C5 = 72, D5 = 74, E5 = 76, G5 = 79, A5 = 81;
    public const int C6 = 84, D6 = 86, E6 = 88, G6 = 91;
    public const int Octave = 12;

    /// <summary>A wooden bar under a soft mallet.</summary>
    public static readonly Timbre Wood = new(0.003f, new(1, 1, 5), new(4, 0.2f, 16), new(9.2f, 0.03f, 40));

    public static readonly Timbre Bell = new(0.003f, new(1, 1, 4.5f), new(2, 0.28f, 7), new(3, 0.08f, 10), new(5.4f, 0.03f, 22));

    /// <summary>Almost a pure tone; with a glide it is a drop of water or a drum.</summary>
    public static readonly Timbre Drop = new(0.002f, new(1, 1, 4), new(2, 0.1f, 8));

    public static readonly Timbre Keys = new(0.008f, new(1, 1, 3.5f), new(2, 0.3f, 6), new(3, 0.07f, 9));

    /// <summary>Two voices slightly out of tune, which makes a held chord breathe.</summary>
    public static readonly Timbre Pad = new(1.4f, new(0.999f, 1, 0.3f), new(1.002f, 0.5f, 0.3f), new(2, 0.16f, 0.8f));

    public static readonly Timbre Bass = new(0.04f, new(1, 1, 2), new(2, 0.35f, 3));

    /// <summary>The <paramref name="pitches"/> one after another, <paramref name="gap"/> seconds apart.</summary>
    public static IEnumerable<Note> Run(Timbre timbre, int[] pitches, float gap, float length, float at = 0, float gain = 1) =>
        pitches.Select((pitch, index) => new Note(timbre, pitch, at + index * gap, length) { Gain = gain });
}

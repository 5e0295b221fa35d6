using static Numora.Game.Art.Instruments;

namespace Numora.Game.Art;

/// <summary>The sound effects. Each is only a recipe until it is first heard.</summary>
public static class Sounds
{
    public static AudioClip Click { get; } = new Score(peak: 0.22f)
    {
        new Note(Drop, G5, 0, 0.06f) { Glide = -5 },
        new Note(Wood, C5, 0, 0.08f) { Gain = 0.6f },
    }.ToClip();

    /// <summary>One note for each block of a chain. After the last the first sounds a step higher again.</summary>
    public static IReadOnlyList<AudioClip> Selection { get; } = [.. new[] { C4, D4, E4, F4, G4, A4, B4 }.Select(EndlessStep)];

    /// <summary>Played in turn, the merges walk through a chord progression.</summary>
    public static IReadOnlyList<AudioClip> Merge { get; } =
    [
        MergeChord(C4, [C5, E5, G5]),
        MergeChord(A3, [C5, E5, A5]),
        MergeChord(F4, [C5, G5, A5]),
        MergeChord(G4, [D5, G5, D6]),
    ];

    public static AudioClip GameOpen { get; } = new Score(peak: 0.34f, room: 0.5f)
    {
        Run(Wood, [C4, G4, C5, E5], gap: 0.075f, length: 0.4f),
        new Note(Bell, G5, 0.3f, 0.7f),
    }.ToClip();

    public static AudioClip GameOver { get; } = new Score(peak: 0.36f, room: 0.6f)
    {
        Run(Keys, [E5, C5, B4], gap: 0.2f, length: 0.6f),
        Run(Keys, [A3, E4, A4], gap: 0.03f, length: 1.3f, at: 0.62f, gain: 0.7f),
    }.ToClip();

    public static AudioClip PowerUpClick { get; } = new Score(peak: 0.3f, room: 0.3f)
    {
        new Note(Drop, C5, 0, 0.12f) { Glide = 7 },
        new Note(Bell, C6, 0.07f, 0.25f) { Gain = 0.6f },
    }.ToClip();

    public static AudioClip Smash { get; } = new Score(peak: 0.5f, room: 0.25f)
    {
        new Note(Drop, G3, 0, 0.2f) { Glide = -14 },
        new Noise(4000, 600, 0, 0.2f) { Decay = 6, Gain = 1.4f },
        Run(Wood, [E6, C6, G5], gap: 0.045f, length: 0.1f, at: 0.06f, gain: 0.18f),
    }.ToClip();

    public static AudioClip Bomb { get; } = new Score(peak: 0.58f, room: 0.4f)
    {
        new Note(Drop, C3, 0, 0.6f) { Glide = -17 },
        new Noise(1800, 90, 0, 0.8f) { Gain = 1.8f },
    }.ToClip();

    public static AudioClip Shuffle { get; } = new Score(peak: 0.32f, room: 0.3f)
    {
        new Noise(500, 2600, 0, 0.5f) { Attack = 0.22f, Decay = 0.5f, Gain = 0.4f },
        Run(Wood, [G4, D5, A4, E5, C5, G5, D5, A5], gap: 0.055f, length: 0.16f),
    }.ToClip();

    public static AudioClip Double { get; } = new Score(peak: 0.38f, room: 0.5f)
    {
        new Note(Drop, C4, 0, 0.2f) { Glide = Octave },
        Run(Bell, [C5, G5], gap: 0, length: 0.3f, at: 0.08f, gain: 0.6f),
        Run(Bell, [C6, G6], gap: 0, length: 0.6f, at: 0.22f, gain: 0.5f),
    }.ToClip();

    public static AudioClip Confetti { get; } = new Score(peak: 0.32f, room: 0.6f)
    {
        new Noise(3000, 1200, 0, 0.08f),
        Run(Bell, [G5, C6, E6, D6, G6, E6, G6], gap: 0.06f, length: 0.3f, at: 0.03f, gain: 0.5f),
    }.ToClip();

    public static AudioClip Praise { get; } = new Score(peak: 0.3f, room: 0.5f)
    {
        Run(Bell, [E5, G5, C6], gap: 0.08f, length: 0.5f),
    }.ToClip();

    public static AudioClip Combo { get; } = new Score(peak: 0.32f, room: 0.5f)
    {
        Run(Bell, [C5, E5, G5, C6, E6], gap: 0.06f, length: 0.5f),
    }.ToClip();

    /// <summary>One clink for each diamond of a flight.</summary>
    public static AudioClip Diamonds { get; } = new Score(peak: 0.26f, room: 0.4f)
    {
        Run(Bell, [E5, G5, C6, D6, E6, G6], gap: 0.083f, length: 0.22f, at: 0.42f),
    }.ToClip();

    /// <summary>Announces a dialog that the player did not ask for.</summary>
    public static AudioClip Chime { get; } = new Score(peak: 0.28f, room: 0.6f)
    {
        Run(Bell, [G5, C6], gap: 0.13f, length: 0.7f),
    }.ToClip();

    private static AudioClip MergeChord(int root, int[] chord) => new Score(peak: 0.42f, room: 0.45f)
    {
        new Note(Drop, root - 5, 0, 0.11f) { Glide = 10, Gain = 1.3f },
        Run(Bell, chord, gap: 0.035f, length: 0.45f, at: 0.03f, gain: 0.55f),
    }.ToClip();

    /// <summary>
    /// The note in several octaves, loudest around one fixed height. As the scale climbs, the top fades out and a new bottom
    /// fades in, so it seems to rise for ever however long the chain.
    /// </summary>
    private static AudioClip EndlessStep(int pitch) => new Score(peak: 0.26f, room: 0.2f)
    {
        Enumerable.Range(-1, 5).Select(octave => pitch + octave * Octave).Select(height =>
            new Note(Wood, height, 0, 0.28f) { Gain = MathF.Exp(-MathF.Pow((height - D5) / 11f, 2)) }),
    }.ToClip();
}

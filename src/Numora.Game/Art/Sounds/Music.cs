/*
 * Builds one looped clip of 16 bars at 75 beats a minute, so a beat lasts 0.8 s, a bar 3.2 s and
 * the loop 51.2 s. Compose walks the eight chords twice, adding bass, pad and keys bar by bar,
 * then lays the tune over the second pass. The tables count in beats, which become seconds only
 * there.
 */
using static Numora.Game.Art.Instruments;

namespace Numora.Game.Art;

/// <summary>The music of the game scene: held chords, a slow broken accompaniment, and a tune the second time round.</summary>
public static class Music
{
    private const float Beat = 60f / 75;
    private const float Bar = 4 * Beat;
    private const int Rounds = 2;

    /// <summary>
    /// Each chord needs four voices, since Accompaniment picks them by index 0 to 3; the pad holds
    /// only the first three.
    /// </summary>
    private static readonly (int Root, int[] Chord)[] Bars =
    [
        (C3, [G3, C4, E4, B4]),
        (A3 - Octave, [A3, C4, E4, G4]),
        (F4 - 2 * Octave, [A3, C4, F4, G4]),
        (G3 - Octave, [G3, D4, G4, A4]),
        (E4 - 2 * Octave, [G3, D4, E4, B4]),
        (A3 - Octave, [A3, C4, E4, B4]),
        (F4 - 2 * Octave, [A3, C4, E4, A4]),
        (G3 - Octave, [G3, C4, D4, G4]),
    ];

    private static readonly (float Beat, int Voice)[] Accompaniment = [(0, 0), (0.5f, 1), (1, 2), (1.5f, 3), (2.5f, 2), (3, 1)];

    private static readonly (float Beat, int Pitch)[] Tune =
    [
        (0, E5), (1.5f, G5), (3, D5), (4, C5), (6, E5), (8, A5), (9.5f, G5), (11, E5), (12, D5),
        (16, E5), (17.5f, G5), (19, A5), (20, C6), (22, A5), (24, G5), (25.5f, E5), (27, C5), (28, D5),
    ];

    /// <summary>
    /// Static initialisers run from top to bottom, so this must stay below the tables that Compose
    /// reads.
    /// </summary>
    public static AudioClip Loop { get; } = Compose().ToLoop(Rounds * Bars.Length * Bar);

    private static Score Compose()
    {
        var score = new Score(peak: 0.2f, room: 0.9f);
        for (int bar = 0; bar < Rounds * Bars.Length; bar++)
        {
            (int root, int[] chord) = Bars[bar % Bars.Length];
            float start = bar * Bar;
            score.Add(new Note(Bass, root, start, Bar * 1.1f) { Gain = 0.5f });
            score.Add(Run(Pad, chord[..3], gap: 0, length: Bar * 1.45f, at: start, gain: 0.11f));
            score.Add(Accompaniment.Select(step => new Note(Keys, chord[step.Voice], start + step.Beat * Beat, 2 * Beat)
            {
                Gain = float.IsInteger(step.Beat) ? 0.34f : 0.26f,
            }));
        }

        // 8 bars of 3.2 s start the tune at 25.6 s. Its last note begins on beat 28 and lasts 3,
        // within the round's 32.
        float secondRound = Bars.Length * Bar;
        score.Add(Tune.Select(note => new Note(Bell, note.Pitch, secondRound + note.Beat * Beat, 3 * Beat) { Gain = 0.36f }));
        return score;
    }
}

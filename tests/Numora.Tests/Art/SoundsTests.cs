/*
 * Checks the finished samples of the sound effects and the music for length, loudness and clean
 * edges, with levels as a share of the largest 16-bit value.
 */
namespace Numora.Tests.ArtTests;

public sealed class SoundsTests
{
    [Fact]
    public async Task EveryEffectIsSoftShortAndBeginsAndEndsInSilence()
    {
        // Reflection finds the effects, single clips and collections alike, so a new public
        // property is tested too.
        IEnumerable<AudioClip> clips = typeof(Sounds).GetProperties().Select(property => property.GetValue(null))
            .SelectMany(value => value as IEnumerable<AudioClip> ?? [(AudioClip)value!]);
        foreach (AudioClip clip in clips)
        {
            short[] samples = await clip.Samples;
            Assert.InRange(clip.Duration.TotalSeconds, 0.05, 3);
            Assert.InRange(samples.Max(Level), 0.15, 0.6);
            Assert.InRange(Level(samples[0]) + Level(samples[^1]), 0, 0.001);
        }
    }

    [Fact]
    public async Task TheMusicLoopsWithoutAClickOrAGap()
    {
        const int Half = AudioClip.SampleRate / 10;
        short[] samples = await Music.Loop.Samples;
        short[] joint = [.. samples[^Half..], .. samples[..Half]];
        // How sharply the wave turns at a sample: 0, 0, 100 bends by 100, a straight slope by 0.
        int Bend(int i) => Math.Abs(joint[i - 1] - 2 * joint[i] + joint[i + 1]);

        // The seam lies between Half - 1 and Half; it may bend no more than the music just before
        // it, give or take 1.
        Assert.InRange(Math.Max(Bend(Half - 1), Bend(Half)), 0, Enumerable.Range(1, Half - 2).Max(Bend) + 1);
        Assert.All(joint.Chunk(Half / 2), stretch => Assert.InRange(stretch.Max(Level), 0.02, 0.25));
    }

    private static double Level(short sample) => Math.Abs(sample / (double)short.MaxValue);
}

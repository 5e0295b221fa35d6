/*
 * Checks how sources play clips, by a fake clock where no Mixer is set and by the samples that a
 * Mixer puts out where one is. Level makes a short clip of constant loudness, which makes the
 * expected output simple to work out, and Pull mixes one buffer. The clock and the mixer are
 * shared through Singletons, so Dispose resets them after each test.
 */
using Microsoft.Extensions.Time.Testing;

namespace Numora.Tests.EngineTests;

public sealed class AudioTests : IDisposable
{
    private readonly FakeTimeProvider _time = new();

    public AudioTests() => Singletons.Set<TimeProvider>(_time);

    public void Dispose() => Singletons.Reset();

    [Fact]
    public void WithoutADeviceSourcesEndByTheClockAndNothingIsRendered()
    {
        int renderings = 0;
        // Counts each call for the clip's samples; a counter still at 0 shows that none were asked
        // for.
        var clip = new AudioClip(TimeSpan.FromSeconds(1), () => new short[++renderings]);
        AudioSource once = new(clip), loop = new(clip) { Loops = true };
        once.Play();
        loop.Play();

        _time.Advance(TimeSpan.FromSeconds(0.9));
        Assert.True(once.IsPlaying);
        _time.Advance(TimeSpan.FromSeconds(0.2));
        Assert.False(once.IsPlaying);
        Assert.True(loop.IsPlaying);
        Assert.Equal(0, renderings);
    }

    [Fact]
    public async Task AStoppedLoopFadesOutInsteadOfClicking()
    {
        Mixer mixer = Singletons.Set(new Mixer());
        var source = new AudioSource(await Level(0.8f)) { Loops = true, Volume = 0.5f };
        source.Play();
        // A clip at 0.8 played at volume 0.5 gives 0.4.
        Assert.All(Pull(mixer), sample => Assert.Equal(0.4, sample, 0.001));

        source.Stop();
        // The level before the stop is put in front, so that a jump at the very first faded sample
        // is caught too. No step may fall by more than 0.01.
        float[] fade = [0.4f, .. Pull(mixer)];
        Assert.All(fade.Zip(fade.Skip(1)), pair => Assert.InRange(pair.First - pair.Second, -0.001, 0.01));
        Assert.Equal(0, fade[^1]);
        Assert.True(mixer.IsSilent);
    }

    [Fact]
    public async Task ASourcePlayedAgainAfterItsSoundEndedReusesItsVoice()
    {
        Mixer mixer = Singletons.Set(new Mixer());
        var source = new AudioSource(await Level(0.8f)) { Volume = 0.5f };
        float[] output = new float[1000];
        source.Play();
        mixer.Mix(output);
        Assert.True(mixer.IsSilent);

        // Measured only from the second play on, since the first may allocate the voice that this
        // one reuses.
        long before = GC.GetAllocatedBytesForCurrentThread();
        source.Play();
        mixer.Mix(output);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0.4, output[0], 0.001);
    }

    [Fact]
    public async Task ManySoundsAtOnceDoNotClip()
    {
        Mixer mixer = Singletons.Set(new Mixer());
        AudioClip clip = await Level(0.5f);
        for (int i = 0; i < 8; i++)
        {
            new AudioSource(clip).Play();
        }

        // Eight sounds at 0.5 add up to 4, far above full scale; the peak must stay loud but not
        // exceed 1.
        Assert.InRange(Pull(mixer).Max(), 0.9, 1);
        Assert.True(mixer.IsSilent);
    }

    [Fact]
    public async Task ANoteHasItsPitch()
    {
        short[] samples =
            await new Score(peak: 0.5f) { new Note(new Timbre(0, new Overtone(1, 1, 0)), 69, 0, 1) }.ToClip().Samples;
        // Each step from below zero to zero or above marks one period, so the count gives the
        // pitch: about 440.
        Assert.InRange(samples.Zip(samples.Skip(1)).Count(pair => pair is ( < 0, >= 0)), 438, 441);
    }

    private static async Task<AudioClip> Level(float level)
    {
        var clip = new AudioClip(TimeSpan.FromSeconds(0.01), () => [.. Enumerable.Repeat((short)(level * short.MaxValue), 320)]);
        // Waits for the samples, so that a test never plays a clip that is still being rendered.
        await clip.Samples;
        return clip;
    }

    private static float[] Pull(Mixer mixer)
    {
        float[] output = new float[1000];
        mixer.Mix(output);
        return output;
    }
}

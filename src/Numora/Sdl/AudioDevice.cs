/*
 * Plays what the mixer produces through an SDL audio stream that asks for samples by callback.
 * Open gives the callback a GCHandle to the mixer and publishes the same mixer through Singletons,
 * so the game and SDL's audio thread share one object. SDL opens the stream paused, so nothing is
 * heard until Update resumes it. Dispose ends both the stream and the handle.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Numora;

/// <summary>Feeds the system's default output from a <see cref="Mixer"/>, on SDL's audio thread.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int ChunkSamples = 512;

    private static readonly TimeSpan SilenceUntilRest = TimeSpan.FromSeconds(5);

    private readonly SDL_AudioStream* _stream;
    private GCHandle<Mixer> _mixer;
    private long? _heardAt;
    private bool _isRunning;

    private AudioDevice(SDL_AudioStream* stream, GCHandle<Mixer> mixer)
    {
        _stream = stream;
        _mixer = mixer;
    }

    /// <summary>Opens the device and makes it this run's output. On a machine that has none the game runs silent.</summary>
    public static AudioDevice? Open()
    {
        var mixer = new GCHandle<Mixer>(new Mixer());
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = AudioClip.SampleRate };
        SDL_AudioStream* stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(mixer))
            : null;
        if (stream is null)
        {
            Log.Warning("There is no sound: " + SDL_GetError());
            mixer.Dispose();
            return null;
        }

        Singletons.Set(mixer.Target);
        return new AudioDevice(stream, mixer);
    }

    /// <summary>Called every frame. The device rests while it is muted, and after some seconds with nothing to play.</summary>
    public void Update(bool isMuted)
    {
        // While the mixer is busy the time moves on each frame; once silent it keeps the last busy
        // frame. Sound last noted at 10 s holds the device open until 15 s, and null, before any
        // sound, leaves it at rest.
        _heardAt = _mixer.Target.IsSilent ? _heardAt : Stopwatch.GetTimestamp();
        bool shouldRun = !isMuted && _heardAt is { } heard && Stopwatch.GetElapsedTime(heard) < SilenceUntilRest;
        if (shouldRun != _isRunning)
        {
            _isRunning = shouldRun;
            _ = shouldRun ? SDL_ResumeAudioStreamDevice(_stream) : SDL_PauseAudioStreamDevice(_stream);
        }
    }

    public void Dispose()
    {
        // The stream goes first: until it is destroyed SDL may still call Feed, which reads the
        // handle.
        SDL_DestroyAudioStream(_stream);
        _mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        float* chunk = stackalloc float[ChunkSamples];
        // Works in pieces that fit the stack buffer: 6000 bytes are 1500 floats, mixed as 512, 512
        // and 476.
        for (int left = bytesWanted / sizeof(float); left > 0; left -= ChunkSamples)
        {
            int count = Math.Min(left, ChunkSamples);
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(chunk, count));
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
        }
    }
}

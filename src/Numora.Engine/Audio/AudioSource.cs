namespace Numora.Engine;

/// <summary>
/// Plays one clip at a time. Whether it plays is read off the clock, so it is the same with and without a device.
/// </summary>
public sealed class AudioSource(AudioClip? clip = null)
{
    private Voice? _voice;

    // The voice last played, made a new playing once the mixer has let it go.
    private Voice? _spare;
    private bool _isPlaying;
    private DateTime _endsAt;

    /// <summary>What the next <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; } = clip;

    public bool Loops { get; init; }

    /// <summary>From 0 to 1; a change is heard at once.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            _voice?.Volume = field;
        }
    } = 1;

    public bool IsPlaying => _isPlaying && (Loops || Clock.UtcNow < _endsAt);

    /// <summary>Plays the clip from its beginning, in place of whatever this source was playing.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null)
        {
            (_endsAt, _isPlaying) = (Clock.UtcNow + Clip.Duration, true);

            // Without a device nothing is heard, and no voice is made for the mixer.
            if (Singletons.Find<Mixer>() is Mixer mixer)
            {
                if (_spare is { IsMixed: false })
                {
                    _spare.Restart(Clip, Loops, Volume);
                }
                else
                {
                    _spare = new Voice(Clip, Loops, Volume);
                }

                _voice = _spare;
                mixer.Add(_voice);
            }
        }
    }

    public void Stop()
    {
        _voice?.Release();
        (_voice, _isPlaying) = (null, false);
    }
}

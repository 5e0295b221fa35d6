using System.Diagnostics.CodeAnalysis;

namespace Numora.Engine;

/// <summary>One playing of a clip. The game's thread sets its volume and releases it; the device's thread reads it.</summary>
internal sealed class Voice
{
    /// <summary>The gain moves at most this far per sample, so that a stop or a change of volume does not click.</summary>
    private const float GainStep = 1 / (0.02f * AudioClip.SampleRate);

    private AudioClip _clip;
    private bool _loops;
    private volatile bool _isReleased;
    private volatile float _volume;
    private float _gain;
    private int _position;

    public Voice(AudioClip clip, bool loops, float volume) => Restart(clip, loops, volume);

    /// <summary>Whether a mixer holds it: set and cleared by the mixer, under its lock.</summary>
    public volatile bool IsMixed;

    /// <summary>Makes the voice a new playing; only for a voice that no mixer holds.</summary>
    [MemberNotNull(nameof(_clip))]
    public void Restart(AudioClip clip, bool loops, float volume)
    {
        (_clip, _loops, _volume, _gain, _position) = (clip, loops, volume, volume, 0);
        _isReleased = false;
    }

    public float Volume
    {
        set => _volume = value;
    }

    public void Release() => _isReleased = true;

    /// <summary>Adds the next stretch of the clip to <paramref name="output"/>; false once nothing more will come.</summary>
    public bool AddTo(Span<float> output)
    {
        if (!_clip.Samples.IsCompletedSuccessfully)
        {
            return !_isReleased && !_clip.Samples.IsFaulted;
        }

        short[] samples = _clip.Samples.Result;
        float target = _isReleased ? 0 : _volume;
        for (int i = 0; i < output.Length && _position < samples.Length; i++)
        {
            _gain += Math.Clamp(target - _gain, -GainStep, GainStep);
            output[i] += samples[_position++] * _gain / short.MaxValue;
            if (_loops && _position == samples.Length)
            {
                _position = 0;
            }
        }

        return _position < samples.Length && !(_isReleased && _gain <= 0);
    }
}

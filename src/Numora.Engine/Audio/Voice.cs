namespace Numora.Engine;

/// <summary>One playing of a clip. The game's thread sets its volume and releases it; the device's thread reads it.</summary>
internal sealed class Voice(AudioClip clip, bool loops, float volume)
{
    /// <summary>The gain moves at most this far per sample, so that a stop or a change of volume does not click.</summary>
    private const float GainStep = 1 / (0.02f * AudioClip.SampleRate);

    private volatile bool _isReleased;
    private volatile float _volume = volume;
    private float _gain = volume;
    private int _position;

    public float Volume
    {
        set => _volume = value;
    }

    public void Release() => _isReleased = true;

    /// <summary>Adds the next stretch of the clip to <paramref name="output"/>; false once nothing more will come.</summary>
    public bool AddTo(Span<float> output)
    {
        if (!clip.Samples.IsCompletedSuccessfully)
        {
            return !_isReleased && !clip.Samples.IsFaulted;
        }

        short[] samples = clip.Samples.Result;
        float target = _isReleased ? 0 : _volume;
        for (int i = 0; i < output.Length && _position < samples.Length; i++)
        {
            _gain += Math.Clamp(target - _gain, -GainStep, GainStep);
            output[i] += samples[_position++] * _gain / short.MaxValue;
            if (loops && _position == samples.Length)
            {
                _position = 0;
            }
        }

        return _position < samples.Length && !(_isReleased && _gain <= 0);
    }
}

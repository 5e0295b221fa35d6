namespace Numora.Engine;

/// <summary>A small, soft room: damped echoes whose delays share no factor, so that they blur into one another.</summary>
internal static class Reverb
{
    /// <summary>The time in which the echoes fall by 60 decibels.</summary>
    public const float TailSeconds = 0.9f;

    private const float Damping = 0.4f;

    private static ReadOnlySpan<int> Delays => [809, 947, 1087, 1201, 1361, 1523];

    public static void Apply(Span<float> samples, float amount)
    {
        Echo[] echoes = [.. Delays.ToArray().Select(delay => new Echo(delay))];
        foreach (ref float sample in samples)
        {
            float wet = 0;
            foreach (Echo echo in echoes)
            {
                wet += echo.Next(sample);
            }

            sample += wet * amount / echoes.Length;
        }
    }

    private sealed class Echo(int delay)
    {
        private readonly float[] _line = new float[delay];
        private readonly float _feedback = MathF.Pow(0.001f, delay / (TailSeconds * AudioClip.SampleRate));
        private float _damped;
        private int _position;

        public float Next(float input)
        {
            _damped += (1 - Damping) * (_line[_position] - _damped);
            _line[_position] = input + _damped * _feedback;
            _position = (_position + 1) % _line.Length;
            return _damped;
        }
    }
}

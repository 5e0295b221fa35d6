namespace Numora.Engine;

/// <summary>
/// Lets slow ambient motion move a few times a second instead of at every step. Where each move is a pixel or two, the eye
/// sees the same motion, and the screen is drawn a third as often.
/// </summary>
public struct AmbientPace
{
    public const float MovesPerSecond = 20;

    private float _saved;

    /// <summary>Adds this step's time, and returns the time to move by: all that was saved once a move is due, else 0.</summary>
    public float Advance(float seconds)
    {
        _saved += seconds;
        if (_saved < 1 / MovesPerSecond - Clock.StepSeconds / 2)
        {
            return 0;
        }

        (float due, _saved) = (_saved, 0);
        return due;
    }
}

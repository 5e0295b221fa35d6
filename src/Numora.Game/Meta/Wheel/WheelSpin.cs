namespace Numora.Game.Meta;

/// <summary>
/// The wheel's motion. It turns freely until it is given a target, passes that once at full speed, and slows down over one last
/// turn. It counts the way that is left, so that no step, however long, can carry it past its stop.
/// </summary>
public sealed class WheelSpin
{
    private const float max_Spped = 120;
    private const float LowestSpeed = 36;
    private const float BrakingPerStep = 0.2f;
    private const float FullTurn = 360;

    /// <summary>How far past the target the braking begins.</summary>
    private const float TargetMargin = 2;

    private const float BrakingWay = FullTurn - TargetMargin;

    private float speed = max_Spped;
    private float finalAngle;
    private float _wayLeft = float.PositiveInfinity;

    /// <summary>Degrees anticlockwise, from 0 up to 360.</summary>
    public float Angle { get; private set; }

    public bool HasStopped => _wayLeft <= 0;

    public void StopAt(float angle)
    {
        finalAngle = angle;
        _wayLeft = (angle + TargetMargin - Angle + FullTurn) % FullTurn + BrakingWay;
    }

    public void Advance(float seconds)
    {
        float turn = speed * seconds;
        if (turn > 0 && _wayLeft <= BrakingWay && speed > LowestSpeed)
        {
            speed -= BrakingPerStep;
        }

        _wayLeft -= turn;
        Angle = HasStopped ? finalAngle : (Angle + turn) % FullTurn;
    }
}

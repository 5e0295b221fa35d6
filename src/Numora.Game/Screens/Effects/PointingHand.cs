namespace Numora.Game.Screens;

/// <summary>The drawn hand, placed by its fingertip: it moves, turns and scales about the point that it touches.</summary>
public sealed class PointingHand : Node
{
    private const float Slant = 18;

    private readonly Picture _picture;
    private readonly Node _wrist;

    public PointingHand(float height = 200)
    {
        _picture = new Picture(Pictures.Hand, height) { Position = -Pictures.Fingertip * height };
        _wrist = Add(new Node { Rotation = Slant, Children = [_picture] });
    }

    public bool IsPressed
    {
        get => _picture.Sprite == Pictures.HandPressed;
        set => _picture.Sprite = value ? Pictures.HandPressed : Pictures.Hand;
    }

    /// <summary>Leans the hand into the screen, which foreshortens it.</summary>
    public Tween Tilt(float degrees, float seconds) =>
        _wrist.ScaleTo(new Vector2(1, MathF.Cos(float.DegreesToRadians(degrees))), seconds);

    public void Straighten()
    {
        _wrist.CancelTweens();
        _wrist.Scale = 1;
    }
}

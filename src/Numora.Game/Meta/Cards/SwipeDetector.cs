namespace Numora.Game.Meta;

public enum Swipe
{
    None,
    Up,
    Down,
    Left,
    Right,
    UpLeft,
    UpRight,
    DownLeft,
    DownRight,
}

/// <summary>
/// Reports each press on it as a swipe, or as <see cref="Swipe.None"/> for a tap. Buttons in front keep their presses.
/// </summary>
public sealed class SwipeDetector : Node
{
    private const float MinSwipeLength = 5;

    /// <summary>How far a swipe may stray from an axis, as a share of its length, and still follow it.</summary>
    private const float Stray = 0.5f;

    private readonly Action<Swipe> _onSwipe;
    private Vector2 _pressedAt;

    public SwipeDetector(Action<Swipe> onSwipe) => (_onSwipe, Size, TakesPointer) = (onSwipe, Screen.Size, true);

    public static Swipe Classify(Vector2 movement) => Vector2.Normalize(movement) switch
    {
        _ when movement.Length() < MinSwipeLength => Swipe.None,
        { X: > -Stray and < Stray, Y: var y } => y > 0 ? Swipe.Up : Swipe.Down,
        { Y: > -Stray and < Stray, X: var x } => x < 0 ? Swipe.Left : Swipe.Right,
        { Y: > 0, X: var x } => x < 0 ? Swipe.UpLeft : Swipe.UpRight,
        { X: var x } => x < 0 ? Swipe.DownLeft : Swipe.DownRight,
    };

    protected override void OnPointerDown() => _pressedAt = Input.PointerPosition;

    protected override void OnPointerUp() => _onSwipe(Classify(Input.PointerPosition - _pressedAt));
}

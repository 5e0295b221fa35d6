namespace Numora.Game.Meta;

/// <summary>A strip of multipliers with a needle that swings beneath it until it is stopped.</summary>
internal sealed class MultiplierBar : Node
{
    private const float MarkerWidth = 108;
    private const float StripHeight = 84;
    private const float LeftSwingTime = 1.6f;
    private const float RightSwingTime = 1.5f;
    private const float GlideTime = 0.2f;

    private static readonly int[] rewardsX = [2, 3, 4, 5, 4, 3, 2];

    private static readonly Sprite Arrow = Sprite.Mask(56, 36, canvas =>
        canvas.Shape("M25 2Q28 -1 31 2L54 30Q57 36 50 36H6Q-1 36 2 30Z", Paints.Solid(SKColors.White)));

    private readonly Picture needle = new(Arrow, 36, Palette.Text) { Anchor = Anchors.Bottom, X = PlaceOf(rewardsX.Length - 1) };

    // Made once: the needle swings for as long as the screen stays, and each swing takes these again.
    private readonly Action<float> _moveNeedle;
    private readonly Action _moveLeft;
    private readonly Action _moveRight;

    public MultiplierBar()
    {
        (_moveNeedle, _moveLeft, _moveRight) = (MoveNeedle, moveLeft, moveRight);
        var strip = new Row(spacing: 0) { Anchor = Anchors.Top, ClipsChildren = true, ClipRadius = 30 };
        strip.AddRange(rewardsX.Select(multiplier => new Box
        {
            Size = new Vector2(MarkerWidth, StripHeight),
            Color = multiplier switch { 2 => Palette.Blue, 3 => Palette.Green, 4 => Palette.Orange, _ => Palette.Pink },
            Children = [new Label($"x{multiplier}", 42, Palette.Text) { ShadowColor = Palette.Shadow }],
        }));
        Size = new Vector2(strip.Width, StripHeight + 40);
        AddRange(strip, needle);
    }

    /// <summary>Raised when the swinging needle comes nearest to another multiplier.</summary>
    public event Action<int>? Pointed;

    /// <summary>The multiplier nearest to the needle.</summary>
    public int Multiplier => rewardsX[Marker];

    // Halfway between two markers, the later one wins.
    private int Marker => Math.Clamp((int)MathF.Floor((needle.X - PlaceOf(0)) / MarkerWidth + 0.5f), 0, rewardsX.Length - 1);

    public void initMovingBar()
    {
        needle.X = PlaceOf(rewardsX.Length - 1);
        Pointed?.Invoke(Multiplier);
        moveLeft();
    }

    /// <summary>Lets the needle glide to the nearest marker.</summary>
    public void Stop()
    {
        needle.CancelTweens();
        needle.MoveXTo(PlaceOf(Marker), GlideTime);
    }

    private static float PlaceOf(int marker) => (marker - (rewardsX.Length - 1) / 2f) * MarkerWidth;

    private void moveLeft() => SwingTo(0, LeftSwingTime).Then(_moveRight);

    private void moveRight() => SwingTo(rewardsX.Length - 1, RightSwingTime).Then(_moveLeft);

    private Tween SwingTo(int marker, float time) =>
        needle.TweenValue(needle.X, PlaceOf(marker), time, _moveNeedle, Ease.InOutQuart);

    private void MoveNeedle(float x)
    {
        int before = Multiplier;
        needle.X = x;
        if (Multiplier != before)
        {
            Pointed?.Invoke(Multiplier);
        }
    }
}

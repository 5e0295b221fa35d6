namespace Numora.Engine;

/// <summary>Shows a sprite stretched over the node's rectangle, tinted by <see cref="Graphic.Color"/>.</summary>
public class Picture : Graphic
{
    private const float TwelveOClock = -90;

    private SKPath? _wedge;

    public Picture(Sprite? sprite = null) => (Sprite, Size) = (sprite, sprite?.Size ?? Vector2.Zero);

    /// <summary>A picture <paramref name="height"/> high and as wide as the sprite's proportions ask.</summary>
    public Picture(Sprite sprite, float height, SKColor? color = null) =>
        (Sprite, Size, Color) = (sprite, sprite.Size * (height / sprite.Size.Y), color ?? SKColors.White);

    public Sprite? Sprite { get; set => Restyle(ref field, value); }

    /// <summary>The share of the picture that shows, swept clockwise from the top.</summary>
    public float RadialFill
    {
        get;
        set
        {
            if (Restyle(ref field, value))
            {
                _wedge?.Dispose();
                _wedge = null;
            }
        }
    } = 1;

    protected override SKRect DrawBounds => Sprite is null || RadialFill <= 0 ? SKRect.Empty : base.DrawBounds;

    protected override SKRect OpaqueBounds => Sprite is { IsOpaque: true } && Color.Alpha == 255 && RadialFill >= 1 ? Rect : SKRect.Empty;

    protected override void Draw(Painter painter)
    {
        painter.Canvas.Save();
        if (RadialFill < 1)
        {
            painter.Canvas.ClipPath(_wedge ??= CreateWedge(), antialias: true);
        }

        painter.DrawSprite(Sprite!, Rect, Color);
        painter.Canvas.Restore();
    }

    private SKPath CreateWedge()
    {
        using var wedge = new SKPathBuilder();
        wedge.MoveTo(0, 0);
        wedge.ArcTo(Rect.Grown(Size.Length() / 2), TwelveOClock, 360 * RadialFill, forceMoveTo: false);
        return wedge.Detach();
    }
}

namespace Numora.Engine;

/// <summary>Shows a sprite stretched over the node's rectangle, tinted by <see cref="Graphic.Color"/>.</summary>
public class Picture : Graphic
{
    private const float WholeDegree = 1;

    private TurnedRendering? _still;
    private SKSizeI _framesAheadAt;

    public Picture(Sprite? sprite = null) => (Sprite, Size) = (sprite, sprite?.Size ?? Vector2.Zero);

    /// <summary>A picture <paramref name="height"/> high and as wide as the sprite's proportions ask.</summary>
    public Picture(Sprite sprite, float height, SKColor? color = null) =>
        (Sprite, Size, Color) = (sprite, sprite.Size * (height / sprite.Size.Y), color ?? SKColors.White);

    public Sprite? Sprite { get; set => Restyle(ref field, value); }

    /// <summary>
    /// Whether the picture stands still, however it is turned, as a wheel that has stopped does. Turned, it is then read once
    /// as it stands and copied from there until it moves or its sprite changes; while it turns, leave this off, or it is read
    /// twice a frame.
    /// </summary>
    public bool StandsStill
    {
        get;
        set
        {
            field = value;
            DropStill();
        }
    }

    /// <summary>
    /// Whether the picture turns as a spinning wheel does. Turned, it is read at most once a frame, however many parts of the
    /// window are drawn again over it, and that reading is laid again until it has turned by a whole degree: a wheel that
    /// slows to a stop turns by less in a frame, and a window drawn again whole does not turn it.
    /// </summary>
    public bool Spins
    {
        get;
        set
        {
            field = value;
            DropStill();
        }
    }

    /// <summary>The share of the picture that shows, swept clockwise from the top.</summary>
    public float RadialFill { get; set => Restyle(ref field, value); } = 1;

    /// <summary>
    /// Has frames that the picture will show rendered on another thread now, for the size at which it stands, so that an
    /// animation does not stop to render them. Their drawing must touch nothing shared: paints of their own, no fonts.
    /// </summary>
    public void RenderAhead(IReadOnlyList<Sprite> frames)
    {
        // Sized as the painter will ask for it when the picture stands upright, or the rendering would never be taken up.
        Vector2 pixels = Size * WorldScale * Renderer.Current.PixelsPerUnit;
        SpriteCache.RenderAhead(frames, new SKSizeI((int)MathF.Round(pixels.X), (int)MathF.Round(pixels.Y)));
    }

    protected override SKRect DrawBounds => Sprite is null || RadialFill <= 0 ? SKRect.Empty : base.DrawBounds;

    /// <summary>
    /// For a picture that shows <paramref name="frames"/> one after another: the first time the frame shown is rendered at a
    /// size it stands at, the frames after it are rendered at that size on a worker. Whoever forgot to ask for them ahead,
    /// or asked while the picture grew in at another scale, each would otherwise stop its step to be rendered.
    /// </summary>
    protected void RenderFramesAhead(Painter painter, IReadOnlyList<Sprite> frames)
    {
        if (!painter.IsUprightAndSteady || RadialFill < 1 || Sprite is not { } shown)
        {
            return;
        }

        SKSizeI pixels = painter.PixelsOf(Rect);
        if (pixels == _framesAheadAt || pixels.Width <= 0 || pixels.Height <= 0 || SpriteCache.Holds(shown, pixels))
        {
            return;
        }

        _framesAheadAt = pixels;
        for (int i = 0; i < frames.Count; i++)
        {
            if (frames[i] == shown)
            {
                SpriteCache.RenderAhead(frames, i + 1, pixels);
                return;
            }
        }
    }

    protected override SKRect OpaqueBounds =>
        Sprite is { IsOpaque: true } && Color.Alpha == 255 && RadialFill >= 1 ? Rect : SKRect.Empty;

    protected override void OnDisabled() => DropStill();

    protected override void Draw(Painter painter)
    {
        if (RadialFill >= 1 && (StandsStill || Spins))
        {
            painter.DrawStillSprite(Sprite!, Rect, Color, ref _still, StandsStill ? 0 : WholeDegree);
            return;
        }

        if (RadialFill >= 1)
        {
            painter.DrawSprite(Sprite!, Rect, Color);
            return;
        }

        float reach = Size.Length();
        var right = new SKRect(0, -reach, reach, reach);
        var left = new SKRect(-reach, -reach, 0, reach);
        DrawSwept(painter, right, left, 360 * Math.Min(RadialFill, 0.5f));
        if (RadialFill > 0.5f)
        {
            DrawSwept(painter, left, left, 360 * RadialFill);
        }
    }

    private void DropStill() => TurnedRendering.Drop(ref _still);

    /// <summary>Draws one half as far as a turning shutter has opened it. A wedge would need a new path in every frame.</summary>
    private void DrawSwept(Painter painter, SKRect half, SKRect shutter, float degrees)
    {
        SKCanvas canvas = painter.Canvas;
        canvas.Save();
        canvas.ClipRect(half);
        if (degrees != 180)
        {
            canvas.RotateDegrees(degrees);
            canvas.ClipRect(shutter, antialias: true);
            canvas.RotateDegrees(-degrees);
        }

        painter.DrawSprite(Sprite!, Rect, Color);
        canvas.Restore();
    }
}

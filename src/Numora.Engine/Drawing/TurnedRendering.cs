namespace Numora.Engine;

/// <summary>
/// A sprite's rendering read as it stands turned on the window, for a picture that stays so for a while, or turns by
/// little from one frame to the next: a wheel. It is laid pixel for pixel, which costs a fraction of turning the sprite
/// again, and its pixels are read again in place when it has to change.
/// </summary>
internal sealed class TurnedRendering : IDisposable
{
    private readonly SKBitmap _pixels;
    private readonly SKPixmap _view;
    private SpriteCache.Rendering _source;
    private SKMatrix _toPixels;

    private TurnedRendering(SpriteCache.Rendering source, SKSizeI size)
    {
        _pixels = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        _view = _pixels.PeekPixels();
        _source = source;
        Rendering = new SpriteCache.Rendering(source.Sprite, size, SKImage.FromPixels(_view));
    }

    /// <summary>How often a turned picture was read, since the start: a wheel is read once in a frame at most.</summary>
    public static long Reads { get; private set; }

    public SpriteCache.Rendering Rendering { get; }

    /// <summary>From the rendering's pixels to the window's.</summary>
    public SKMatrix Place { get; private set; }

    /// <summary>
    /// Reads <paramref name="source"/> as <paramref name="toPixels"/> sets it on the window into <paramref name="kept"/>,
    /// reusing its pixels where their size allows; <paramref name="kept"/> is null where none of it shows.
    /// </summary>
    public static void Read(Blitter blitter, SpriteCache.Rendering source, in SKMatrix toPixels, ref TurnedRendering? kept)
    {
        // Only within its reach from the centre can a round picture show, whatever its turn.
        SKPoint centre = toPixels.MapPoint(source.Pixels.Width / 2f, source.Pixels.Height / 2f);
        float scale = Math.Max(float.Hypot(toPixels.ScaleX, toPixels.SkewY), float.Hypot(toPixels.ScaleY, toPixels.SkewX));
        SKRect round = SKRect.Create(centre, SKSize.Empty).Grown((source.Coverage.Reach + 2) * scale);
        var area = SKRectI.Ceiling(SKRect.Intersect(toPixels.MapRect(SKRect.Create(source.Pixels)), round), outwards: true);
        if (area.Width <= 0 || area.Height <= 0)
        {
            Drop(ref kept);
            return;
        }

        // Turning, the part of the window that the picture covers changes its size by a pixel or two, within that of its
        // reach: pixels of that size serve every turn, the part beyond the picture left clear.
        if (kept is null || kept.Rendering.Pixels.Width < area.Width || kept.Rendering.Pixels.Height < area.Height)
        {
            Drop(ref kept);
            var reach = SKRectI.Ceiling(round, outwards: true);
            kept = new TurnedRendering(source, new SKSizeI(Math.Max(area.Width, reach.Width), Math.Max(area.Height, reach.Height)));
        }

        Reads++;
        blitter.RenderInto(kept._view, source, toPixels, area);
        kept.Rendering.Coverage.Measure(kept._view);
        (kept._source, kept._toPixels, kept.Place) = (source, toPixels, SKMatrix.CreateTranslation(area.Left, area.Top));
    }

    /// <summary>
    /// Whether this stands for drawing <paramref name="source"/> as <paramref name="toPixels"/> sets it: exactly so, or
    /// at the same place and size, turned by less than <paramref name="mostTurnDegrees"/>.
    /// </summary>
    public bool Shows(SpriteCache.Rendering source, in SKMatrix toPixels, float mostTurnDegrees = 0)
    {
        if (source != _source || toPixels == _toPixels)
        {
            return source == _source;
        }

        const float Near = 1f / 256;
        var centre = new SKPoint(source.Pixels.Width / 2f, source.Pixels.Height / 2f);
        SKPoint moved = toPixels.MapPoint(centre) - _toPixels.MapPoint(centre);
        (float scale, float keptScale) = (float.Hypot(toPixels.ScaleX, toPixels.SkewY), float.Hypot(_toPixels.ScaleX, _toPixels.SkewY));
        float turn = float.RadiansToDegrees(MathF.Atan2(toPixels.SkewY, toPixels.ScaleX) - MathF.Atan2(_toPixels.SkewY, _toPixels.ScaleX));
        turn = MathF.Abs((turn + 540) % 360 - 180);
        return moved.Length < Near && MathF.Abs(scale - keptScale) < Near / source.Pixels.Width && turn < mostTurnDegrees
            && MathF.Abs(float.Hypot(toPixels.ScaleY, toPixels.SkewX) - float.Hypot(_toPixels.ScaleY, _toPixels.SkewX))
                < Near / source.Pixels.Height;
    }

    public static void Drop(ref TurnedRendering? rendering)
    {
        rendering?.Dispose();
        rendering = null;
    }

    public void Dispose()
    {
        Rendering.Image.Dispose();
        _view.Dispose();
        _pixels.Dispose();
    }
}

namespace Numora.Engine;

/// <summary>
/// A sprite's rendering read once as it stands turned on the window, for a picture that stays so for a while: a wheel that
/// has stopped. It is laid pixel for pixel, which costs a fraction of turning the sprite again.
/// </summary>
internal sealed class TurnedRendering : IDisposable
{
    private readonly SpriteCache.Rendering _source;
    private readonly SKMatrix _toPixels;

    private TurnedRendering(SpriteCache.Rendering source, SKMatrix toPixels, SKRectI area, SKImage image) =>
        (_source, _toPixels, Place, Rendering) = (source, toPixels, SKMatrix.CreateTranslation(area.Left, area.Top),
            new SpriteCache.Rendering(source.Sprite, area.Size, image));

    public SpriteCache.Rendering Rendering { get; }

    /// <summary>From the rendering's pixels to the window's.</summary>
    public SKMatrix Place { get; }

    /// <summary>Reads <paramref name="source"/> as <paramref name="toPixels"/> sets it on the window, or null where none of it shows.</summary>
    public static TurnedRendering? Of(Blitter blitter, SpriteCache.Rendering source, in SKMatrix toPixels)
    {
        // Only within its reach from the centre can a round picture show, whatever its turn.
        SKPoint centre = toPixels.MapPoint(source.Pixels.Width / 2f, source.Pixels.Height / 2f);
        float scale = Math.Max(float.Hypot(toPixels.ScaleX, toPixels.SkewY), float.Hypot(toPixels.ScaleY, toPixels.SkewX));
        SKRect round = SKRect.Create(centre, SKSize.Empty).Grown((source.Coverage.Reach + 2) * scale);
        var area = SKRectI.Ceiling(SKRect.Intersect(toPixels.MapRect(SKRect.Create(source.Pixels)), round), outwards: true);
        return area.Width > 0 && area.Height > 0
            ? new TurnedRendering(source, toPixels, area, blitter.Render(source, toPixels, area))
            : null;
    }

    /// <summary>Whether this is what drawing <paramref name="source"/> as <paramref name="toPixels"/> sets it would give.</summary>
    public bool Shows(SpriteCache.Rendering source, in SKMatrix toPixels) => source == _source && toPixels == _toPixels;

    public static void Drop(ref TurnedRendering? rendering)
    {
        rendering?.Dispose();
        rendering = null;
    }

    public void Dispose() => Rendering.Image.Dispose();
}

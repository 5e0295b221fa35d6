namespace Numora.Engine;

/// <summary>
/// A picture described by code. It is rendered once for each size at which it rests on the window and then reused,
/// so gradients, glows and blurs in it cost nothing per frame. Keep sprites in static fields.
/// </summary>
/// <param name="draw">Draws within (0, 0) to (<paramref name="width"/>, <paramref name="height"/>), y down.</param>
public sealed class Sprite(float width, float height, Action<SKCanvas> draw)
{
    private const int LargestDecodedSide = 4096;

    private static readonly SKSamplingOptions Resampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public Vector2 Size { get; } = new(width, height);

    /// <summary>A mask keeps only coverage and takes its colour from the tint, which may then change freely.</summary>
    public bool IsMask { get; init; }

    /// <summary>The sprite fills its rectangle with solid colour, so what lies behind it need not be drawn.</summary>
    public bool IsOpaque { get; init; }

    /// <summary>The sprite has no sharp edge, so while it moves a rendering of its own size serves at every scale.</summary>
    public bool IsSoft { get; init; }

    /// <summary>
    /// A large rendering of it is cut into bands of rows that several cores render at once. Its drawing must touch nothing
    /// shared (paints and shaders of its own, no fonts) and come out the same whatever rows it is clipped to: fills and
    /// gradients do, anti-aliased edges do not quite.
    /// </summary>
    public bool RendersInBands { get; init; }

    public static Sprite Mask(float width, float height, Action<SKCanvas> draw) => new(width, height, draw) { IsMask = true };

    public static Sprite FromImage(SKImage image, SKRect? part = null)
    {
        SKRect source = part ?? image.Info.Rect;
        return new Sprite(
            source.Width, source.Height, canvas => canvas.DrawImage(image, source, SKRect.Create(source.Size), Resampling));
    }

    /// <summary>The picture in a PNG or JPEG file's bytes, or null when they hold none.</summary>
    public static Sprite? Decode(ReadOnlySpan<byte> encoded)
    {
        using SKData data = SKData.CreateCopy(encoded);
        using SKCodec? codec = SKCodec.Create(data);
        if (codec is null || Math.Max(codec.Info.Width, codec.Info.Height) > LargestDecodedSide)
        {
            return null;
        }

        using SKBitmap? bitmap = SKBitmap.Decode(codec);
        return bitmap is null ? null : FromImage(SKImage.FromBitmap(bitmap));
    }

    /// <summary>Draws the sprite's shapes into <paramref name="target"/>, for composing one sprite of others.</summary>
    public void DrawInto(SKCanvas canvas, SKRect target, SKColor? tint = null)
    {
        using SKColorFilter? filter = tint is { } color
            ? SKColorFilter.CreateBlendMode(color, IsMask ? SKBlendMode.SrcIn : SKBlendMode.Modulate)
            : null;
        using var layer = new SKPaint { ColorFilter = filter };
        int depth = filter is null ? canvas.Save() : canvas.SaveLayer(target, layer);
        canvas.Translate(target.Left, target.Top);
        canvas.Scale(target.Width / Size.X, target.Height / Size.Y);
        draw(canvas);
        canvas.RestoreToCount(depth);
    }

    public SKImage Render(int pixelWidth, int pixelHeight)
    {
        var info = new SKImageInfo(pixelWidth, pixelHeight, IsMask ? SKColorType.Alpha8 : SKImageInfo.PlatformColorType);
        using var surface = SKSurface.Create(IsOpaque ? info.WithAlphaType(SKAlphaType.Opaque) : info);
        if (RendersInBands && SpriteBands.AreWorthIt(info))
        {
            SpriteBands.Render(surface, canvas => DrawInto(canvas, info.Rect));
        }
        else
        {
            DrawInto(surface.Canvas, info.Rect);
        }

        return surface.Snapshot();
    }
}

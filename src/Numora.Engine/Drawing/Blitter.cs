using System.Runtime.InteropServices;

namespace Numora.Engine;

/// <summary>
/// Lays rendered sprites straight onto a surface's pixels. Skia copies a plain picture quickly, but on the CPU it is several
/// times slower at masks, tints and turns, and those are what an animation is made of.
/// </summary>
internal sealed class Blitter
{
    private readonly SKPixmap _source = new();
    private readonly SKPixmap _target = new();
    private uint[] _row = [];

    /// <summary>Draws a rendered sprite, unless the canvas has a shaped clip or an unusual kind of pixels.</summary>
    /// <param name="toPixels">From the image's pixels to the surface's.</param>
    public bool TryDraw(SKCanvas canvas, SpriteCache.Rendering rendering, in SKMatrix toPixels, SKColor tint)
    {
        SKImage image = rendering.Image;
        if (!canvas.IsClipRect || canvas.Surface?.PeekPixels(_target) != true || _target.ColorType != SKImageInfo.PlatformColorType
            || !image.PeekPixels(_source) || !toPixels.TryInvert(out SKMatrix toImage))
        {
            return false;
        }

        SKRect reach = SKRect.Intersect(toPixels.MapRect(_source.Rect), canvas.DeviceClipBounds);
        var area = SKRectI.Ceiling(reach, outwards: true);
        if (_row.Length < area.Width)
        {
            _row = new uint[_target.Width];
        }

        if (reach.HasArea())
        {
            Draw(area, toImage, rendering.Coverage, Premultiplied(tint));
        }

        return true;
    }

    /// <summary>The tint as a pixel of the platform's kind.</summary>
    public static uint Premultiplied(SKColor tint)
    {
        (uint first, uint third) =
            SKImageInfo.PlatformColorType == SKColorType.Bgra8888 ? (tint.Blue, tint.Red) : (tint.Red, tint.Blue);
        return Faded(first) | Faded(tint.Green) << 8 | Faded(third) << 16 | (uint)tint.Alpha << 24;

        uint Faded(uint channel) => (channel * tint.Alpha + 127) / 255;
    }

    private void Draw(SKRectI area, in SKMatrix toImage, Coverage coverage, uint tint)
    {
        bool isMask = _source.ColorType == SKColorType.Alpha8;
        bool isUpright = toImage is { SkewX: 0, SkewY: 0, ScaleX: > 0 };
        bool isPixelForPixel = isUpright && toImage is { ScaleX: 1, ScaleY: 1 }
            && float.IsInteger(toImage.TransX) && float.IsInteger(toImage.TransY);
        Span<byte> source = _source.GetPixelSpan();
        Span<byte> target = _target.GetPixelSpan();
        (int sourceStride, int targetStride) = (_source.RowBytes, _target.RowBytes);
        PixelSampler<byte> mask = isMask ? new(_source) : default;
        PixelSampler<uint> colors = isMask ? default : new(_source);
        var step = new SKPoint(toImage.ScaleX, toImage.SkewY);
        for (int y = area.Top; y < area.Bottom; y++)
        {
            SKPoint start = toImage.MapPoint(area.Left + 0.5f, y + 0.5f);
            (int from, int to) = isPixelForPixel ? Shown(coverage.Row((int)start.Y), (int)start.X, area.Width)
                : isUpright ? Shown(coverage.Around((int)MathF.Floor(start.Y - 0.5f)), start.X, step.X, area.Width)
                : (0, area.Width);
            if (from >= to)
            {
                continue;
            }

            Span<uint> pixels = MemoryMarshal.Cast<byte, uint>(target[(y * targetStride)..]).Slice(area.Left + from, to - from);
            Span<uint> row = _row.AsSpan(0, to - from);
            switch (isPixelForPixel, isMask)
            {
                case (true, true):
                    PixelRows.BlendCoverage(pixels, source.Slice((int)start.Y * sourceStride + (int)start.X + from, to - from), tint);
                    continue;
                case (true, false):
                    row = MemoryMarshal.Cast<byte, uint>(source[((int)start.Y * sourceStride)..])[((int)start.X + from)..];
                    break;
                case (false, true):
                    mask.Read(row, start, step, from);
                    break;
                default:
                    colors.Read(row, start, step, from);
                    break;
            }

            PixelRows.Blend(pixels, row, tint);
        }
    }

    /// <summary>Which of a row's pixels, counted from the area's left, take anything from the picture, read one for one.</summary>
    private static (int From, int To) Shown((int First, int End) shown, int left, int width) =>
        (Math.Max(shown.First - left, 0), Math.Min(shown.End - left, width));

    /// <summary>As <see cref="Shown((int, int), int, int)"/>, for a picture stretched along the row: a pixel's reading
    /// blends the two columns round it, so the span grows by one on each side.</summary>
    private static (int From, int To) Shown((int First, int End) shown, float left, float step, int width)
    {
        if (shown.First == shown.End)
        {
            return (0, 0);
        }

        float from = MathF.Floor((shown.First - 1.5f - left) / step);
        float to = MathF.Ceiling((shown.End + 1.5f - left) / step) + 1;
        return ((int)Math.Clamp(from, 0, width), (int)Math.Clamp(to, 0, width));
    }
}

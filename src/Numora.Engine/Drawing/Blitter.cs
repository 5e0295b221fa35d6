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

    /// <summary>Draws the image, unless the canvas has a shaped clip or an unusual kind of pixels.</summary>
    /// <param name="toPixels">From the image's pixels to the surface's.</param>
    public bool TryDraw(SKCanvas canvas, SKImage image, in SKMatrix toPixels, SKColor tint)
    {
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
            Draw(area, toImage, Premultiplied(tint));
        }

        return true;
    }

    private static uint Premultiplied(SKColor tint)
    {
        (uint first, uint third) =
            SKImageInfo.PlatformColorType == SKColorType.Bgra8888 ? (tint.Blue, tint.Red) : (tint.Red, tint.Blue);
        return Faded(first) | Faded(tint.Green) << 8 | Faded(third) << 16 | (uint)tint.Alpha << 24;

        uint Faded(uint channel) => (channel * tint.Alpha + 127) / 255;
    }

    private void Draw(SKRectI area, in SKMatrix toImage, uint tint)
    {
        bool isMask = _source.ColorType == SKColorType.Alpha8;
        bool isPixelForPixel = toImage is { ScaleX: 1, ScaleY: 1, SkewX: 0, SkewY: 0 }
            && float.IsInteger(toImage.TransX) && float.IsInteger(toImage.TransY);
        Span<byte> source = _source.GetPixelSpan();
        Span<byte> target = _target.GetPixelSpan();
        (int sourceStride, int targetStride) = (_source.RowBytes, _target.RowBytes);
        PixelSampler<byte> mask = isMask ? new(_source) : default;
        PixelSampler<uint> colors = isMask ? default : new(_source);
        var step = new SKPoint(toImage.ScaleX, toImage.SkewY);
        Span<uint> buffer = _row.AsSpan(0, area.Width);
        for (int y = area.Top; y < area.Bottom; y++)
        {
            Span<uint> row = buffer;
            SKPoint start = toImage.MapPoint(area.Left + 0.5f, y + 0.5f);
            switch (isPixelForPixel, isMask)
            {
                case (true, true):
                    PixelRows.Whiten(row, source[((int)start.Y * sourceStride + (int)start.X)..]);
                    break;
                case (true, false):
                    row = MemoryMarshal.Cast<byte, uint>(source[((int)start.Y * sourceStride)..])[(int)start.X..];
                    break;
                case (false, true):
                    mask.Read(row, start, step);
                    break;
                default:
                    colors.Read(row, start, step);
                    break;
            }

            PixelRows.Blend(MemoryMarshal.Cast<byte, uint>(target[(y * targetStride)..]).Slice(area.Left, area.Width), row, tint);
        }
    }
}

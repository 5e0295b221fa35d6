using System.Runtime.InteropServices;

namespace Numora.Engine;

/// <summary>
/// Lays rendered sprites straight onto a surface's pixels. Skia copies a plain picture quickly, but on the CPU it is several
/// times slower at masks, tints and turns, and those are what an animation is made of.
/// </summary>
internal sealed class Blitter : IDisposable, RowBands.IJob
{
    /// <summary>A row read from the picture, for each helper that draws bands of a pass.</summary>
    [ThreadStatic]
    private static uint[]? _helpersRow;

    /// <summary>A row read from the picture, for the thread that draws with this blitter.</summary>
    private uint[]? _row;

    private readonly SKPixmap _source = new();
    private readonly SKPixmap _target = new();

    /// <summary>The sprites noted to be drawn together, each with a pixmap of its picture.</summary>
    private readonly List<SKPixmap> _batchSources = [];

    /// <summary>
    /// Makes room for <paramref name="sprites"/> noted to be drawn together, so that a batch as large draws without making
    /// any: confetti begins in a frame of play.
    /// </summary>
    public void ReserveBatch(int sprites)
    {
        if (_batch.Length < sprites)
        {
            Array.Resize(ref _batch, sprites);
        }

        while (_batchSources.Count < sprites)
        {
            _batchSources.Add(new SKPixmap());
        }
    }

    /// <summary>The pass that <see cref="RowBands"/> is drawing, for the threads that take its bands.</summary>
    private Pass _pass;

    private Pass[] _batch = new Pass[64];
    private int _batched;
    private SKRectI _batchReach;
    private long _batchPixels;
    private IntPtr _batchCanvas;

    public void Dispose()
    {
        _source.Dispose();
        _target.Dispose();
        foreach (SKPixmap source in _batchSources)
        {
            source.Dispose();
        }
    }

    /// <summary>Draws a rendered sprite, unless the canvas has a shaped clip or an unusual kind of pixels.</summary>
    /// <param name="toPixels">From the image's pixels to the surface's.</param>
    public bool TryDraw(SKCanvas canvas, SpriteCache.Rendering rendering, in SKMatrix toPixels, SKColor tint)
    {
        DrawBatch();
        SKImage image = rendering.Image;
        if (!canvas.IsClipRect || canvas.Surface?.PeekPixels(_target) != true || _target.ColorType != SKImageInfo.PlatformColorType
            || !image.PeekPixels(_source) || !toPixels.TryInvert(out SKMatrix toImage))
        {
            return false;
        }

        SKRect reach = SKRect.Intersect(toPixels.MapRect(_source.Rect), canvas.DeviceClipBounds);
        if (reach.HasArea())
        {
            Draw(SKRectI.Ceiling(reach, outwards: true), toImage, rendering.Coverage, Premultiplied(tint), SKPointI.Empty);
        }

        return true;
    }

    /// <summary>
    /// As <see cref="TryDraw"/>, but only noted, to be drawn with the others noted after it by <see cref="DrawBatch"/>: many
    /// small sprites over a large area, as confetti, are then drawn in bands on several cores, each pixel taking the sprites
    /// in the order they were noted. A canvas other than the one the batch draws on draws what was noted first.
    /// </summary>
    public bool TryAddToBatch(SKCanvas canvas, SpriteCache.Rendering rendering, in SKMatrix toPixels, SKColor tint)
    {
        if (_batched > 0 && canvas.Handle != _batchCanvas)
        {
            DrawBatch();
        }

        SKImage image = rendering.Image;
        if (_batched == _batchSources.Count)
        {
            _batchSources.Add(new SKPixmap());
        }

        SKPixmap source = _batchSources[_batched];
        if (!canvas.IsClipRect || (_batched == 0 && canvas.Surface?.PeekPixels(_target) != true)
            || _target.ColorType != SKImageInfo.PlatformColorType || !image.PeekPixels(source) || !toPixels.TryInvert(out SKMatrix toImage))
        {
            return false;
        }

        SKRect reach = SKRect.Intersect(toPixels.MapRect(source.Rect), canvas.DeviceClipBounds);
        if (!reach.HasArea())
        {
            return true;
        }

        if (_batched == _batch.Length)
        {
            Array.Resize(ref _batch, 2 * _batch.Length);
        }

        var area = SKRectI.Ceiling(reach, outwards: true);
        _batch[_batched++] = PassOf(area, toImage, rendering.Coverage, Premultiplied(tint), SKPointI.Empty, source);
        (_batchCanvas, _batchReach, _batchPixels) =
            (canvas.Handle, _batched == 1 ? area : SKRectI.Union(_batchReach, area), _batchPixels + (long)area.Width * area.Height);
        return true;
    }

    /// <summary>Draws what <see cref="TryAddToBatch"/> noted, and forgets it.</summary>
    public void DrawBatch()
    {
        if (_batched == 0)
        {
            return;
        }

        int bands = RowBands.For(_batchPixels, _batchReach.Height);
        RowBands.Run(this, _batchReach.Top, _batchReach.Bottom, bands);
        Array.Clear(_batch, 0, _batched);
        (_batched, _batchPixels, _batchCanvas) = (0, 0, IntPtr.Zero);
    }

    /// <summary>
    /// Copies an opaque rendering onto the surface with its top left pixel at <paramref name="place"/>, unless the canvas has
    /// a shaped clip or an unusual kind of pixels. Skia blends even an opaque picture pixel by pixel, at several times the
    /// cost of a copy, and the ground of a scene is drawn again under everything that moves.
    /// </summary>
    public bool TryCopy(SKCanvas canvas, SpriteCache.Rendering rendering, SKPointI place)
    {
        DrawBatch();
        if (!canvas.IsClipRect || canvas.Surface?.PeekPixels(_target) != true || _target.ColorType != SKImageInfo.PlatformColorType
            || !rendering.Image.PeekPixels(_source) || _source.ColorType != _target.ColorType)
        {
            return false;
        }

        var area = SKRectI.Intersect(SKRectI.Create(place, _source.Info.Size), canvas.DeviceClipBounds);
        if (area.IsEmpty)
        {
            return true;
        }

        // Skia takes an opaque picture's pixels as they stand, whatever their alpha.
        Span<byte> source = _source.GetPixelSpan();
        Span<byte> target = _target.GetPixelSpan();
        int width = area.Width * sizeof(uint);
        for (int y = area.Top; y < area.Bottom; y++)
        {
            source.Slice((y - place.Y) * _source.RowBytes + (area.Left - place.X) * sizeof(uint), width)
                .CopyTo(target.Slice(y * _target.RowBytes + area.Left * sizeof(uint), width));
        }

        return true;
    }

    /// <summary>
    /// Renders a colour sprite as <paramref name="toPixels"/> sets it on the window into <paramref name="target"/>, a picture
    /// of its own that covers <paramref name="area"/> of the window; laid pixel for pixel onto the window, that gives what
    /// drawing the sprite so would.
    /// </summary>
    public void RenderInto(SKPixmap target, SpriteCache.Rendering rendering, in SKMatrix toPixels, SKRectI area)
    {
        DrawBatch();
        target.GetPixelSpan().Clear();
        if (target.ExtractSubset(_target, SKRectI.Create(target.Info.Size)) && rendering.Image.PeekPixels(_source)
            && _source.ColorType == _target.ColorType && toPixels.TryInvert(out SKMatrix toImage))
        {
            // Read along the same lines as on the window, the picture's pixels come out the same to the last bit.
            Draw(area, toImage, rendering.Coverage, Premultiplied(SKColors.White), area.Location);
        }
    }

    /// <summary>The tint as a pixel of the platform's kind.</summary>
    public static uint Premultiplied(SKColor tint)
    {
        (uint first, uint third) =
            SKImageInfo.PlatformColorType == SKColorType.Bgra8888 ? (tint.Blue, tint.Red) : (tint.Red, tint.Blue);
        return Faded(first) | Faded(tint.Green) << 8 | Faded(third) << 16 | (uint)tint.Alpha << 24;

        uint Faded(uint channel) => (channel * tint.Alpha + 127) / 255;
    }

    /// <param name="origin">Where on the window the target's top left pixel stands.</param>
    private void Draw(SKRectI area, in SKMatrix toImage, Coverage coverage, uint tint, SKPointI origin)
    {
        _pass = PassOf(area, toImage, coverage, tint, origin, _source);
        RowBands.Run(this, area.Top, area.Bottom, RowBands.For(area));
        _pass = default;
    }

    private static Pass PassOf(SKRectI area, in SKMatrix toImage, Coverage coverage, uint tint, SKPointI origin, SKPixmap source)
    {
        bool isUpright = toImage is { SkewX: 0, SkewY: 0, ScaleX: > 0 };
        return new Pass(area, toImage, coverage, tint, origin, source.ColorType == SKColorType.Alpha8, isUpright,
            isUpright && toImage is { ScaleX: 1, ScaleY: 1 } && float.IsInteger(toImage.TransX) && float.IsInteger(toImage.TransY));
    }

    /// <summary>
    /// Draws rows <paramref name="top"/> to <paramref name="bottom"/> of the pass under way, or of every sprite of the batch
    /// in the order they were added; each row on its own.
    /// </summary>
    void RowBands.IJob.Rows(int top, int bottom)
    {
        if (_batched == 0)
        {
            DrawRows(_pass, _source, top, bottom);
            return;
        }

        for (int i = 0; i < _batched; i++)
        {
            Pass pass = _batch[i];
            DrawRows(pass, _batchSources[i], Math.Max(top, pass.Area.Top), Math.Min(bottom, pass.Area.Bottom));
        }
    }

    private void DrawRows(in Pass pass, SKPixmap picture, int top, int bottom)
    {
        (SKRectI area, SKMatrix toImage, Coverage coverage, uint tint, SKPointI origin, bool isMask, bool isUpright,
            bool isPixelForPixel) = pass;
        if (top >= bottom)
        {
            return;
        }

        ref uint[]? scratch = ref RowBands.IsHelper ? ref _helpersRow : ref _row;
        if (scratch is null || scratch.Length < area.Width)
        {
            scratch = new uint[Math.Max(area.Width, _target.Width)];
        }

        uint[] rowOfPicture = scratch;

        Span<byte> source = picture.GetPixelSpan();
        Span<byte> target = _target.GetPixelSpan();
        (int sourceStride, int targetStride) = (picture.RowBytes, _target.RowBytes);
        PixelSampler<byte> mask = isMask ? new(picture) : default;
        PixelSampler<uint> colors = isMask ? default : new(picture);
        var step = new SKPoint(toImage.ScaleX, toImage.SkewY);
        for (int y = top; y < bottom; y++)
        {
            SKPoint start = toImage.MapPoint(area.Left + 0.5f, y + 0.5f);

            // Read on from the window's left edge, a pixel comes out the same whatever area it is drawn in.
            SKPoint edge = toImage.MapPoint(0.5f, y + 0.5f);
            (int from, int to) = isPixelForPixel ? Shown(coverage.Row((int)start.Y), (int)start.X, area.Width)
                : isUpright ? Shown(coverage.Around((int)MathF.Floor(start.Y - 0.5f)), start.X, step.X, area.Width)
                : Reached(start, step, coverage.Reach, area.Width, picture.Info.Size);
            if (from >= to)
            {
                continue;
            }

            Span<uint> pixels = MemoryMarshal.Cast<byte, uint>(target[((y - origin.Y) * targetStride)..])
                .Slice(area.Left - origin.X + from, to - from);
            Span<uint> row = rowOfPicture.AsSpan(0, to - from);
            switch (isPixelForPixel, isMask)
            {
                case (true, true):
                    PixelRows.BlendCoverage(pixels, source.Slice((int)start.Y * sourceStride + (int)start.X + from, to - from), tint);
                    continue;
                case (true, false):
                    row = MemoryMarshal.Cast<byte, uint>(source[((int)start.Y * sourceStride)..])[((int)start.X + from)..];
                    break;
                case (false, true):
                    mask.Read(row, edge, step, area.Left + from);
                    break;
                default:
                    colors.Read(row, edge, step, area.Left + from);
                    break;
            }

            PixelRows.Blend(pixels, row, tint);
        }
    }

    /// <summary>
    /// Which of a row's pixels, read along a turned line from <paramref name="start"/>, fall near enough to the picture to
    /// take anything from it: within its rectangle, and within its reach from the centre. A turned disc, as a wheel's face,
    /// leaves the corners of its square alone, and a turned scrap of confetti the corners of the square round it.
    /// </summary>
    private static (int From, int To) Reached(SKPoint start, SKPoint step, float reach, int width, SKSizeI picture)
    {
        // A reading blends the pixels round it, whose centres lie within a pixel's diagonal of it.
        const float readingReach = 1.5f;
        var offset = new Vector2(start.X - picture.Width / 2f, start.Y - picture.Height / 2f);
        var along = new Vector2(step.X, step.Y);
        float radius = reach + readingReach;

        // Where |offset + t along| = radius, solved for t.
        float a = along.LengthSquared(), halfB = Vector2.Dot(offset, along), c = offset.LengthSquared() - radius * radius;
        float discriminant = halfB * halfB - a * c;
        if (discriminant < 0 || a == 0)
        {
            return a == 0 && c <= 0 ? (0, width) : (0, 0);
        }

        float root = MathF.Sqrt(discriminant);
        (float first, float last) = ((-halfB - root) / a, (-halfB + root) / a);
        (first, last) = Within(offset.X, along.X, picture.Width / 2f + readingReach, first, last);
        (first, last) = Within(offset.Y, along.Y, picture.Height / 2f + readingReach, first, last);
        return first > last ? (0, 0)
            : ((int)Math.Clamp(MathF.Floor(first), 0, width), (int)Math.Clamp(MathF.Ceiling(last) + 1, 0, width));

        // Narrows the steps from first to last to those where |place + t along| stays within half.
        static (float First, float Last) Within(float place, float along, float half, float first, float last)
        {
            if (along == 0)
            {
                return MathF.Abs(place) <= half ? (first, last) : (1, 0);
            }

            (float one, float other) = ((-half - place) / along, (half - place) / along);
            return (Math.Max(first, Math.Min(one, other)), Math.Min(last, Math.Max(one, other)));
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

    private readonly record struct Pass(
        SKRectI Area, SKMatrix ToImage, Coverage Coverage, uint Tint, SKPointI Origin, bool IsMask, bool IsUpright,
        bool IsPixelForPixel);
}

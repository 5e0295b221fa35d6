using System.Runtime.InteropServices;

namespace Numora.Engine;

/// <summary>The pixels of all that lies behind a backdrop node, kept while that node is on view.</summary>
internal sealed class BackdropLayer : IDisposable, RowBands.IJob
{
    private static readonly SKSamplingOptions PixelForPixel = new(SKFilterMode.Nearest);

    [ThreadStatic]
    private static long _veiledPixels;

    [ThreadStatic]
    private static long _laidPixels;

    [ThreadStatic]
    private static long _made;

    /// <summary>
    /// Pixels that a layer let go of, kept for the next layer of their size: a game started again in the same process, as a
    /// test or the bench does, then does not stop in its first dialog to allocate and clear them.
    /// </summary>
    private static readonly Lock SpareGate = new();
    private static (SKSurface Surface, SKSizeI Size)? _spare;

    private readonly SKPaint _copy = new() { BlendMode = SKBlendMode.Src };
    private SKSurface? _surface;
    private SKImage? _image;
    private SKPixmap? _pixels;
    private Node? _backdrop;
    private int _place;
    private bool _isValid;

    /// <summary>The laying under way, for the threads that take its bands.</summary>
    private (SKPixmap? Screen, SKPointI Origin, SKRectI Part, uint? Veil, bool IsTaken) _lay;

    public SKCanvas Canvas => _surface!.Canvas;

    /// <summary>
    /// How many pixels of kept pictures this thread laid on the screen by pixels with a veil blended over them in one pass.
    /// </summary>
    internal static long VeiledPixels => _veiledPixels;

    /// <summary>How many pixels of kept pictures this thread laid on the screen by pixels, plainly.</summary>
    internal static long LaidPixels => _laidPixels;

    /// <summary>How many times this thread allocated the pixels of a layer.</summary>
    internal static long Made => _made;

    /// <summary>
    /// Where the layer was left unpainted, in canvas units, because an opaque front hid it: there its pixels are stale or
    /// garbage. It lies within the front's cover of the frame that left it out; empty once the layer is drawn whole.
    /// </summary>
    public SKRect Missing { get; set; }

    /// <summary>Readies the layer for <paramref name="backdrop"/> at its place, and tells whether it has to be drawn whole.</summary>
    public bool Fit(Node backdrop, int place, SKSizeI size)
    {
        if (_image is null || _image.Width != size.Width || _image.Height != size.Height)
        {
            Dispose();
            _surface = TakeSpare(size) ?? Make(size);
            _pixels = _surface.PeekPixels();
            _image = SKImage.FromPixels(_pixels);
        }

        bool isWhole = !_isValid || _backdrop != backdrop || _place != place;
        (_backdrop, _place, _isValid) = (backdrop, place, true);
        Missing = isWhole ? SKRect.Empty : Missing;
        return isWhole;
    }

    /// <summary>Takes the pixels of <paramref name="viewport"/> on the screen, and tells whether it could.</summary>
    public bool CopyFrom(SKCanvas screen, SKRectI viewport)
    {
        using SKPixmap? shown = screen.Surface?.PeekPixels();
        SKPixmap kept = _pixels!;
        if (shown is null || shown.ColorType != kept.ColorType)
        {
            return false;
        }

        if (!SKRectI.Create(shown.Info.Size).Contains(SKRectI.Create(viewport.Location, kept.Info.Size)))
        {
            return shown.ReadPixels(kept, viewport.Left, viewport.Top);
        }

        // Eight megabytes for a window of 1080 x 1920, in the frame that a dialog opens in.
        _lay = (shown, viewport.Location, SKRectI.Create(kept.Info.Size), null, true);
        RowBands.Run(this, 0, kept.Height, RowBands.For(_lay.Part));
        _lay = default;
        return true;
    }

    /// <summary>Whether the layer's pixels can be written straight onto <paramref name="screen"/>.</summary>
    public bool Fits(SKPixmap screen) => screen.ColorType == _pixels!.ColorType;

    /// <summary>Has the layer drawn whole the next time.</summary>
    public void Invalidate() => (_backdrop, _isValid, Missing) = (null, false, SKRect.Empty);

    /// <summary>Copies the layer onto the canvas, within its clip.</summary>
    public void CopyTo(SKCanvas canvas, SKPointI origin) => canvas.DrawImage(_image!, origin.X, origin.Y, PixelForPixel, _copy);

    /// <summary>
    /// Writes the layer's pixels of <paramref name="part"/> of the screen onto <paramref name="screen"/>, whose pixel at
    /// <paramref name="origin"/> the layer's first pixel lies on, with <paramref name="veil"/>, a premultiplied colour,
    /// blended over them if there is one: the same pixels as <see cref="CopyTo(SKCanvas, SKPointI)"/> and a fill, in one pass.
    /// </summary>
    public void CopyTo(SKPixmap screen, SKPointI origin, SKRectI part, uint? veil = null)
    {
        if (veil is null)
        {
            _laidPixels += (long)part.Width * part.Height;
        }
        else
        {
            _veiledPixels += (long)part.Width * part.Height;
        }

        _lay = (screen, origin, part, veil, false);
        RowBands.Run(this, part.Top, part.Bottom, RowBands.For(part));
        _lay = default;
    }

    /// <summary>Lays rows <paramref name="top"/> to <paramref name="bottom"/> of the part under way, or takes them from the screen.</summary>
    void RowBands.IJob.Rows(int top, int bottom)
    {
        (SKPixmap? screen, SKPointI origin, SKRectI part, uint? veil, bool isTaken) = _lay;
        SKPixmap kept = _pixels!;
        if (isTaken)
        {
            Span<byte> layer = kept.GetPixelSpan();
            ReadOnlySpan<byte> window = screen!.GetPixelSpan();
            int width = kept.Width * sizeof(uint);
            for (int y = top; y < bottom; y++)
            {
                window.Slice((y + origin.Y) * screen.RowBytes + origin.X * sizeof(uint), width).CopyTo(layer.Slice(y * kept.RowBytes, width));
            }

            return;
        }

        ReadOnlySpan<uint> from = MemoryMarshal.Cast<byte, uint>(kept.GetPixelSpan());
        Span<uint> to = MemoryMarshal.Cast<byte, uint>(screen!.GetPixelSpan());
        (int fromStride, int toStride) = (kept.RowBytes / sizeof(uint), screen.RowBytes / sizeof(uint));
        for (int y = top; y < bottom; y++)
        {
            ReadOnlySpan<uint> row = from.Slice((y - origin.Y) * fromStride + part.Left - origin.X, part.Width);
            Span<uint> shown = to.Slice(y * toStride + part.Left, part.Width);
            if (veil is { } color)
            {
                PixelRows.CopyFillOver(row, shown, color);
            }
            else
            {
                row.CopyTo(shown);
            }
        }
    }

    /// <summary>Lets the pixels go to a later layer of their size; a spare of another size is freed.</summary>
    public void Dispose()
    {
        _image?.Dispose();
        if (_surface is { } surface)
        {
            lock (SpareGate)
            {
                _spare?.Surface.Dispose();
                _spare = (surface, new SKSizeI(_pixels!.Width, _pixels.Height));
            }
        }

        _pixels?.Dispose();
        (_image, _pixels, _surface, _backdrop, _isValid, Missing) = (null, null, null, null, false, SKRect.Empty);
    }

    private static SKSurface? TakeSpare(SKSizeI size)
    {
        lock (SpareGate)
        {
            if (_spare is not { } spare || spare.Size != size)
            {
                return null;
            }

            _spare = null;
            return spare.Surface;
        }
    }

    private static SKSurface Make(SKSizeI size)
    {
        _made++;
        return SKSurface.Create(new SKImageInfo(size.Width, size.Height));
    }
}

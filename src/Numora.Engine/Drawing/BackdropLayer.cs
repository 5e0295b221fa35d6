namespace Numora.Engine;

/// <summary>The pixels of all that lies behind a backdrop node, kept while that node is on view.</summary>
internal sealed class BackdropLayer : IDisposable
{
    private static readonly SKSamplingOptions PixelForPixel = new(SKFilterMode.Nearest);

    private readonly SKPaint _copy = new() { BlendMode = SKBlendMode.Src };
    private SKSurface? _surface;
    private SKImage? _image;
    private Node? _backdrop;
    private int _place;
    private bool _isValid;

    public SKCanvas Canvas => _surface!.Canvas;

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
            _surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
            _image = SKImage.FromPixels(_surface.PeekPixels());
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
        using SKPixmap kept = _surface!.PeekPixels();
        return shown is not null && shown.ColorType == kept.ColorType && shown.ReadPixels(kept, viewport.Left, viewport.Top);
    }

    /// <summary>Has the layer drawn whole the next time.</summary>
    public void Invalidate() => (_isValid, Missing) = (false, SKRect.Empty);

    /// <summary>Copies the layer onto the canvas, within its clip.</summary>
    public void CopyTo(SKCanvas canvas, SKPointI origin) => canvas.DrawImage(_image!, origin.X, origin.Y, PixelForPixel, _copy);

    public void Dispose()
    {
        _image?.Dispose();
        _surface?.Dispose();
        (_image, _surface, _backdrop, _isValid, Missing) = (null, null, null, false, SKRect.Empty);
    }
}

using SDL;
using static SDL.SDL3;

namespace Numora;

// The game draws straight into the window's own pixels, and only the rectangles that it touched are sent to the screen.
internal sealed unsafe partial class Window
{
    private SKSurface? _surface;
    private (nint Pixels, int Width, int Height) _surfaceShape;
    private SKRectI _viewport;
    private bool _isExposed;
    private bool _isRepaintDue;
    private bool _wasShown;

    /// <summary>Whether the window has been shown with its first picture.</summary>
    public bool IsShown => _wasShown;

    /// <summary>The screen has lost the picture; the next <see cref="Draw"/> sends all of it.</summary>
    public void Expose() => _isExposed = true;

    /// <summary>The window's pixels are about to be replaced, perhaps by others at the same address.</summary>
    public void ForgetPixels() => _surfaceShape = default;

    public void Draw(Renderer renderer)
    {
        TakePixels();
        Show(Paint(renderer));
    }

    /// <summary>
    /// Makes sure that the window's pixels are there to be drawn into. Until the window is shown they are the drawing's alone,
    /// and any thread that holds the game may paint them.
    /// </summary>
    public void TakePixels()
    {
        SDL_Surface* pixels = SDL_GetWindowSurface(_window);
        if (pixels is null)
        {
            throw new LaunchException("The window cannot be drawn into. " + SDL_GetError());
        }

        if (_surface is null || _surfaceShape != (pixels->pixels, pixels->w, pixels->h))
        {
            _surface?.Dispose();
            _surface = Wrap(pixels);
            _surface.Canvas.Clear(SKColors.Black);
            _surfaceShape = (pixels->pixels, pixels->w, pixels->h);
            _viewport = new Letterbox(_canvasSize, new Vector2(pixels->w, pixels->h)).Viewport;
            _isRepaintDue = true;
            Expose();
        }
    }

    /// <summary>Draws what changed into the pixels taken last; it calls nothing of SDL's.</summary>
    /// <returns>The areas drawn, until the next drawing.</returns>
    public ReadOnlySpan<SKRectI> Paint(Renderer renderer)
    {
        if (_isRepaintDue)
        {
            renderer.InvalidateAll();
            _isRepaintDue = false;
        }

        return renderer.Render(_surface!.Canvas, _viewport);
    }

    /// <summary>Sends what was painted to the screen, and shows the window with its first picture.</summary>
    public void Show(ReadOnlySpan<SKRectI> painted)
    {
        if (!_wasShown)
        {
            _wasShown = SDL_ShowWindow(_window);
        }

        Present(_isExposed ? [SKRectI.Create(_surfaceShape.Width, _surfaceShape.Height)] : painted);
        _isExposed = false;
    }

    private static SKSurface Wrap(SDL_Surface* pixels)
    {
        SKColorType colors = pixels->format switch
        {
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
            SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB2101010 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB2101010 => SKColorType.Bgra1010102,
            SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
            _ => throw new LaunchException("The display has too few colours. Set it to 24 bits."),
        };
        return SKSurface.Create(new SKImageInfo(pixels->w, pixels->h, colors), pixels->pixels, pixels->pitch);
    }

    private void Present(ReadOnlySpan<SKRectI> areas)
    {
        if (areas.IsEmpty)
        {
            return;
        }

        SDL_Rect* rects = stackalloc SDL_Rect[areas.Length];
        for (int i = 0; i < areas.Length; i++)
        {
            rects[i] = new SDL_Rect { x = areas[i].Left, y = areas[i].Top, w = areas[i].Width, h = areas[i].Height };
        }

        SDL_UpdateWindowSurfaceRects(_window, rects, areas.Length);
    }
}

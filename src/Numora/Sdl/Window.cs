using SDL;
using static SDL.SDL3;

namespace Numora;

/// <summary>The portrait window, with its icon, cursor and text input.</summary>
internal sealed unsafe partial class Window : IDisposable
{
    private const float ShareOfDisplay = 0.9f;
    private const float SmallestScale = 0.25f;
    private const int IconSide = 128;

    private readonly SDL_Window* _window;
    private readonly Vector2 _canvasSize;
    private readonly Dictionary<CursorKind, nint> _cursors = [];
    private SDL_Rect? _textArea;

    /// <summary>The window stays hidden until its first picture is ready, and gets its icon when the main loop has a moment to spare.</summary>
    public Window(string title, Vector2 canvasSize)
    {
        _canvasSize = canvasSize;
        SDL_Rect desktop;
        float scale = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop)
            ? new Letterbox(canvasSize, new Vector2(desktop.w, desktop.h) * ShareOfDisplay).Scale
            : SmallestScale;
        Vector2 size = canvasSize * Math.Max(scale, SmallestScale);
        _window = SDL_CreateWindow(title, (int)size.X, (int)size.Y,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (_window is null)
        {
            throw new LaunchException("The window could not be opened. " + SDL_GetError());
        }

        SDL_SetWindowMinimumSize(_window, (int)(canvasSize.X * SmallestScale), (int)(canvasSize.Y * SmallestScale));
    }

    public CursorKind Cursor
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                SDL_SetCursor(
                    (SDL_Cursor*)(_cursors.TryGetValue(value, out nint cursor) ? cursor : _cursors[value] = Create(value)));
            }
        }
    }

    /// <summary>The canvas's place in the units of pointer events, which on a dense screen are not pixels.</summary>
    public Letterbox Layout
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(_window, &width, &height);
            return new Letterbox(_canvasSize, new Vector2(width, height));
        }
    }

    /// <summary>Switches typing on while a field has the focus, and tells the input method where to put its candidates.</summary>
    public void AcceptTextFor(Node? field)
    {
        if (field is not null)
        {
            Vector2 corner = Layout.ToWindow(field.ToWorld(field.Size * Anchors.TopLeft));
            Vector2 size = field.Size * field.WorldScale * Layout.Scale;
            var area = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
            if (_textArea is not { } before || (before.x, before.y, before.w) != (area.x, area.y, area.w))
            {
                SDL_SetTextInputArea(_window, &area, cursor: 0);
                SDL_StartTextInput(_window);
                _textArea = area;
            }
        }
        else if (_textArea is not null)
        {
            SDL_StopTextInput(_window);
            _textArea = null;
        }
    }

    public void Hide() => SDL_HideWindow(_window);

    /// <summary>Renders the icon and gives it to the window; it costs a few milliseconds.</summary>
    public void SetIcon()
    {
        using SKImage image = Pictures.AppIcon.Render(IconSide, IconSide);
        using var bitmap = new SKBitmap(IconSide, IconSide, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        image.ReadPixels(bitmap.Info, bitmap.GetPixels());
        SDL_Surface* icon = SDL_CreateSurfaceFrom(
            IconSide, IconSide, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(_window, icon);
        SDL_DestroySurface(icon);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        SDL_DestroyWindow(_window);
    }

    private static nint Create(CursorKind cursor) => (nint)SDL_CreateSystemCursor(cursor switch
    {
        CursorKind.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
        CursorKind.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
        _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
    });
}

using SDL;
using static SDL.SDL3;

namespace Numora;

/// <summary>SDL's video and events, for as long as the program runs.</summary>
internal sealed class SdlSystem : IDisposable
{
    public SdlSystem()
    {
        SDL_SetAppMetadata(Program.Title, typeof(Program).Assembly.GetName().Version?.ToString(3), "numora-puzzle");
        SetHints();

        // Without a display SDL falls back on a driver that shows nothing, which will do only when it was asked for.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)
            || (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is null))
        {
            throw new LaunchException($"{Program.Title} found no display to open its window on. Start it from a desktop session.");
        }

        // These can show pixels directly. Left to itself, SDL would load a graphics driver only to copy them.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }
    }

    /// <summary>Sleeps more exactly than a managed thread does on every system.</summary>
    public static void Sleep(TimeSpan time)
    {
        if (time > TimeSpan.Zero)
        {
            SDL_DelayNS((ulong)time.TotalNanoseconds);
        }
    }

    public void Dispose() => SDL_Quit();

    public static void SetHints()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");

        // With this extension a quick click arrives twice under window managers that replay clicks.
        // Without it the X server still reports a finger as the pointer.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // Merely looking for Wayland or for a sound card fills the terminal with errors where there is none.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
        {
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        }
    }
}

using SDL;
using static SDL.SDL3;

namespace Numora.Tools;

/// <summary>The floor for start-up: a process that only opens a window, shows it, and says so.</summary>
internal static unsafe class BareWindow
{
    public const string Argument = "bare-window";

    public static int Show()
    {
        SdlSystem.SetHints();
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, OperatingSystem.IsMacOS() ? "1" : "0");
        SDL_Window* window = SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) && SDL_GetCurrentVideoDriver() is not ("offscreen" or "dummy")
            ? SDL_CreateWindow("Bare window", 540, 960, 0)
            : null;
        if (window is null || SDL_GetWindowSurface(window) is null || !SDL_UpdateWindowSurface(window))
        {
            return 1;
        }

        Console.WriteLine("shown");
        SDL_Quit();
        return 0;
    }
}

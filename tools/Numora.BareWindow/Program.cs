using SDL;
using static SDL.SDL3;

// Opens a window as the game does, fills its surface with one colour, shows it and says so on the first line of its output.
unsafe
{
    const uint Colour = 0xFF1A1446;

    SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
    if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
    {
        return 1;
    }

    SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    SDL_Window* window = SDL_CreateWindow("Bare window", 540, 960, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
    SDL_Surface* surface = window is null ? null : SDL_GetWindowSurface(window);
    if (surface is null || !SDL_FillSurfaceRect(surface, null, Colour) || !SDL_ShowWindow(window)
        || !SDL_UpdateWindowSurface(window))
    {
        return 1;
    }

    Console.WriteLine("shown");
    SDL_Quit();
    return 0;
}

/*
 * The floor of the start-up figures: a window opened through the very libSDL3 that the published game loads, filled with
 * one colour and shown, with nothing of .NET in the way. It says "shown" on its first line once the picture is up.
 *
 * The library is loaded by its path, the first argument, and only the few calls below are declared, as the library's
 * interface defines them.
 */
#include <dlfcn.h>
#include <stdbool.h>
#include <stdint.h>
#include <stdio.h>

#define INIT_VIDEO 0x00000020u
#define WINDOW_HIDDEN 0x0000000000000008ull
#define COLOUR 0xFF1A1446u

typedef struct Window Window;
typedef struct Surface Surface;

typedef bool (*SetHint)(const char *name, const char *value);
typedef bool (*Init)(uint32_t flags);
typedef Window *(*CreateWindow)(const char *title, int width, int height, uint64_t flags);
typedef Surface *(*GetWindowSurface)(Window *window);
typedef bool (*FillSurfaceRect)(Surface *surface, const void *rect, uint32_t colour);
typedef bool (*ShowWindow)(Window *window);
typedef bool (*UpdateWindowSurface)(Window *window);
typedef void (*Quit)(void);

int main(int argc, char **argv)
{
    void *library = argc > 1 ? dlopen(argv[1], RTLD_NOW | RTLD_LOCAL) : NULL;
    if (library == NULL)
    {
        fprintf(stderr, "usage: bare-window PATH-TO-libSDL3.so (%s)\n", dlerror());
        return 2;
    }

    SetHint setHint = (SetHint)dlsym(library, "SDL_SetHint");
    Init init = (Init)dlsym(library, "SDL_Init");
    CreateWindow createWindow = (CreateWindow)dlsym(library, "SDL_CreateWindow");
    GetWindowSurface getWindowSurface = (GetWindowSurface)dlsym(library, "SDL_GetWindowSurface");
    FillSurfaceRect fillSurfaceRect = (FillSurfaceRect)dlsym(library, "SDL_FillSurfaceRect");
    ShowWindow showWindow = (ShowWindow)dlsym(library, "SDL_ShowWindow");
    UpdateWindowSurface updateWindowSurface = (UpdateWindowSurface)dlsym(library, "SDL_UpdateWindowSurface");
    Quit quit = (Quit)dlsym(library, "SDL_Quit");
    if (!setHint || !init || !createWindow || !getWindowSurface || !fillSurfaceRect || !showWindow || !updateWindowSurface
        || !quit)
    {
        fprintf(stderr, "the library lacks a call: %s\n", dlerror());
        return 1;
    }

    /* As the game sets them before it opens its window. */
    setHint("SDL_VIDEO_DRIVER", "x11");
    if (!init(INIT_VIDEO))
    {
        return 1;
    }

    setHint("SDL_FRAMEBUFFER_ACCELERATION", "0");
    Window *window = createWindow("Bare window", 540, 960, WINDOW_HIDDEN);
    Surface *surface = window == NULL ? NULL : getWindowSurface(window);
    if (surface == NULL || !fillSurfaceRect(surface, NULL, COLOUR) || !showWindow(window) || !updateWindowSurface(window))
    {
        return 1;
    }

    puts("shown");
    fflush(stdout);
    quit();
    return 0;
}

using SDL;
using static SDL.SDL3;

namespace Numora;

/// <summary>Shows why the game cannot start to a player who started it from a desktop menu, with no terminal to read.</summary>
internal static unsafe class ErrorBox
{
    public const string Title = $"{Program.Title} cannot start";

    private static volatile bool s_isOpen;

    /// <summary>Whether a box is waiting to be closed. Nothing is left to save then, so a signal to end may end at once.</summary>
    public static bool IsOpen => s_isOpen;

    /// <summary>Waits for the player to close it. Where there is no display it shows nothing and returns at once.</summary>
    public static void Show(string message)
    {
        SdlSystem.SetHints();
        s_isOpen = true;
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, message, null);
        s_isOpen = false;
    }
}

using SDL;
using static SDL.SDL_Keycode;

namespace Numora;

/// <summary>What the keys of this system's keyboard mean to the game.</summary>
internal static class KeyBindings
{
    private static readonly SDL_Keymod Command = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;

    public static Key? Find(SDL_KeyboardEvent press)
    {
        // Windows reports the third-level key, which types letters, as Control with Alt.
        bool isCommand = (press.mod & Command) != 0 && (press.mod & SDL_Keymod.SDL_KMOD_ALT) == 0;
        return press.key switch
        {
            // A held Escape must not close one screen after another.
            SDLK_ESCAPE or SDLK_AC_BACK when !press.repeat => Key.Escape,
            SDLK_RETURN or SDLK_KP_ENTER when !press.repeat => Key.Enter,
            SDLK_BACKSPACE => Key.Backspace,
            SDLK_DELETE => Key.Delete,
            SDLK_LEFT => Key.Left,
            SDLK_RIGHT => Key.Right,
            SDLK_HOME => Key.Home,
            SDLK_END => Key.End,
            SDLK_A when isCommand => Key.SelectAll,
            SDLK_C when isCommand => Key.Copy,
            SDLK_X when isCommand => Key.Cut,
            SDLK_V when isCommand => Key.Paste,
            _ => null,
        };
    }
}

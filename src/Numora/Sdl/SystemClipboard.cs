/*
 * Passes clipboard text to and from SDL, reading null as empty.
 */
using static SDL.SDL3;

namespace Numora;

internal sealed class SystemClipboard : Clipboard
{
    public override string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}

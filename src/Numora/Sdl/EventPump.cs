/*
 * Drains SDL's event queue on behalf of the main loop. Dispatch passes each event first to
 * HandleInput, which turns pointer, wheel, key and text events into calls on the host's
 * InputRouter, and then to HandleNotice, which deals with quitting, pausing, focus and the
 * window's pixels. The waiting methods only sleep: they leave the event in the queue, so that a
 * later Dispatch still finds it.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Numora;

/// <summary>Hands SDL's events to the game. SDL reports the first finger on a touch screen as the mouse.</summary>
internal sealed unsafe class EventPump(GameHost host, Window window)
{
    /// <summary>Where the pointer is while it is outside the window, so that nothing stays hovered.</summary>
    private static readonly Vector2 Nowhere = new(0, -100_000);

    /// <summary>
    /// True from a left press to its release. While it is set, leaving the window does not send the
    /// pointer to Nowhere, so a drag past the edge keeps its position.
    /// </summary>
    private bool _isHeld;

    public void Dispatch()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            HandleInput(next);
            HandleNotice(next.Type);
        }
    }

    /// <summary>Sleeps until something happens.</summary>
    public void WaitAndDispatch()
    {
        // With null SDL waits without removing the event, so Dispatch receives it too.
        SDL_WaitEvent(null);
        Dispatch();
    }

    /// <summary>Ends a wait for events, from any thread.</summary>
    public static void Wake()
    {
        // Neither switch has a case for this type, so the event ends the wait and does nothing
        // else.
        var wake = new SDL_Event { type = (uint)SDL_EVENT_USER };
        SDL_PushEvent(&wake);
    }

    /// <summary>Sleeps until something happens or <paramref name="time"/> has passed, and leaves what happened to <see cref="Dispatch"/>.</summary>
    public static void WaitFor(TimeSpan time)
    {
        // A target already past gives a negative time, which returns at once, as does anything
        // that would round down to zero milliseconds. 2.7 ms waits for at most 2.
        if (time >= TimeSpan.FromMilliseconds(1))
        {
            SDL_WaitEventTimeout(null, (int)time.TotalMilliseconds);
        }
    }

    private void HandleInput(in SDL_Event happened)
    {
        InputRouter input = host.Input;
        switch (happened.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                input.MovePointer(OnCanvas(happened.motion.x, happened.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                _isHeld = true;
                input.PressPointer(OnCanvas(happened.button.x, happened.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                _isHeld = false;
                input.ReleasePointer(OnCanvas(happened.button.x, happened.button.y));
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE when !_isHeld:
                input.MovePointer(Nowhere);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.TurnWheel(happened.wheel.y);
                break;
            // A key without a binding gives null, matches no case and is dropped; letters arrive
            // as text input instead.
            case SDL_EVENT_KEY_DOWN when KeyBindings.Find(happened.key) is { } key:
                input.PressKey(key, shift: (happened.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0);
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.TypeText(happened.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                input.ComposeText(happened.edit.GetText() ?? "");
                break;
        }
    }

    private void HandleNotice(SDL_EventType notice)
    {
        switch (notice)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_TERMINATING:
                Application.Quit();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                host.SetPaused(true);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                host.SetPaused(false);
                window.Expose();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                host.SetFocused(notice == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_WINDOW_EXPOSED:
                window.Expose();
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                // Clears the remembered shape, so the next TakePixels wraps the new surface and
                // has everything repainted.
                window.ForgetPixels();
                break;
            case SDL_EVENT_LOW_MEMORY:
                host.ReportLowMemory();
                break;
        }
    }

    /// <summary>
    /// The layout is read afresh for each event, so a resize counts at once. The canvas has its
    /// origin in the middle and y upwards: for a 1000 by 2000 canvas in a 500 by 1000 window, (250,
    /// 400) becomes (0, 200).
    /// </summary>
    private Vector2 OnCanvas(float x, float y) => window.Layout.ToCanvas(new Vector2(x, y));
}

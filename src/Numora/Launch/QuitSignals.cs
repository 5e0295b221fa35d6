using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Numora;

/// <summary>
/// Turns a signal to end into a quit that saves, from the first line of the program to its last. Left to the system's
/// default, a signal that came before the window or after it had closed would end the process unsaved.
/// </summary>
internal sealed unsafe class QuitSignals : IDisposable
{
    private static volatile bool s_isRequested;

    private readonly PosixSignalRegistration[] _signals;

    private QuitSignals()
    {
        PosixSignal[] endings = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];
        _signals = Array.ConvertAll(endings, signal => PosixSignalRegistration.Create(signal, Receive));
    }

    /// <summary>Whether a signal asked the game to end. The main loop quits on it.</summary>
    public static bool IsRequested => s_isRequested;

    public static QuitSignals Listen() => new();

    public void Dispose() => Array.ForEach(_signals, signal => signal.Dispose());

    private static void Receive(PosixSignalContext signal)
    {
        s_isRequested = true;
        signal.Cancel = !ErrorBox.IsOpen;

        // Wakes a paused game that sleeps until an event comes.
        if (SDL_WasInit(SDL_InitFlags.SDL_INIT_EVENTS) != 0)
        {
            var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
            SDL_PushEvent(&quit);
        }
    }
}

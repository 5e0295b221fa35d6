using System.Runtime.ExceptionServices;

namespace Numora;

/// <summary>
/// Sets the game up and runs its first steps on a thread of its own while the main thread opens the window: the step that
/// builds the splash, and those of its start-up that are done before the window is. Until <see cref="Finish"/> the game
/// belongs to that thread alone, and the main thread touches nothing of it; from then on it belongs to the main thread.
/// </summary>
internal sealed class StartUpAhead : IDisposable
{
    /// <summary>Should a first scene never say that it has started up, the steps ahead end after this many.</summary>
    private const int MostSteps = 10;

    private readonly Thread _thread;
    private ExceptionDispatchInfo? _failure;
    private SystemLoopClock? _clock;
    private volatile bool _isWindowDone;

    private StartUpAhead(GameHost host, Action setUp) =>
        _thread = new Thread(() => Run(host, setUp)) { Name = "Start-up", IsBackground = true };

    /// <param name="setUp">Wires the game up in the host, before its first step.</param>
    public static StartUpAhead Begin(GameHost host, Action setUp)
    {
        var ahead = new StartUpAhead(host, setUp);
        ahead._thread.Start();
        return ahead;
    }

    /// <summary>
    /// Says that the window is open, waits for the step under way, and returns the main loop's clock, which started as that
    /// step ended. The steps that remain are the main loop's, after its first picture.
    /// </summary>
    public SystemLoopClock Finish()
    {
        _isWindowDone = true;
        _thread.Join();
        _failure?.Throw();
        return _clock!;
    }

    /// <summary>
    /// However the main thread leaves, the game is not ended while this thread still runs it; a window that could not be
    /// opened lets it finish the step under way, and no more.
    /// </summary>
    public void Dispose()
    {
        _isWindowDone = true;
        _thread.Join();
    }

    private void Run(GameHost host, Action setUp)
    {
        try
        {
            setUp();
            for (int step = 0; step < MostSteps && !Application.IsStartedUp && (step == 0 || !_isWindowDone); step++)
            {
                host.Step();
            }

            _clock = new SystemLoopClock();
        }
        catch (Exception failure)
        {
            _failure = ExceptionDispatchInfo.Capture(failure);
        }
    }
}

using System.Runtime.ExceptionServices;

namespace Numora;

/// <summary>
/// Sets the game up and runs its first steps on a thread of their own while the main thread opens the window. The first
/// step builds the splash; its picture is drawn into the window's pixels as soon as the window has them, and the main thread
/// shows it while this thread goes on with the start-up. Until <see cref="Finish"/> the game belongs to this thread alone,
/// and the main thread touches nothing of it; from then on it belongs to the main thread.
/// </summary>
internal sealed class StartUpAhead : IDisposable
{
    /// <summary>Should a first scene never say that it has started up, the steps ahead end after this many.</summary>
    private const int MostSteps = 10;

    private readonly Thread _thread;
    private readonly ManualResetEventSlim _canvasGiven = new();
    private readonly ManualResetEventSlim _pictureDrawn = new();
    private ExceptionDispatchInfo? _failure;
    private SystemLoopClock? _clock;
    private Action<Renderer>? _draw;
    private string? _drawnScene;
    private volatile bool _isAbandoned;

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
    /// Hands over a way to draw into the window, and waits until the first picture of the game is in it. Only the drawing
    /// happens on the other thread; showing it is the caller's.
    /// </summary>
    /// <returns>The scene that the picture shows, or null when the set-up failed before it; <see cref="Finish"/> tells why.</returns>
    public string? DrawFirstPicture(Action<Renderer> draw)
    {
        _draw = draw;
        _canvasGiven.Set();
        _pictureDrawn.Wait();
        return _drawnScene;
    }

    /// <summary>
    /// Waits for the start-up's steps, and returns the main loop's clock, which started as the last of them ended. The steps
    /// that remain are the main loop's.
    /// </summary>
    public SystemLoopClock Finish()
    {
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
        _isAbandoned = true;
        _canvasGiven.Set();
        _thread.Join();
        _canvasGiven.Dispose();
        _pictureDrawn.Dispose();
    }

    private void Run(GameHost host, Action setUp)
    {
        try
        {
            setUp();
            host.Step();

            // Nothing the splash has to show waits for the start-up: its picture comes first, as soon as the window is there.
            _canvasGiven.Wait();
            if (_isAbandoned)
            {
                return;
            }

            _draw!(host.Renderer);
            _drawnScene = Scenes.ActiveName;
            _pictureDrawn.Set();

            for (int step = 1; step < MostSteps && !Application.IsStartedUp && !_isAbandoned; step++)
            {
                host.Step();
            }

            _clock = new SystemLoopClock();
        }
        catch (Exception failure)
        {
            _failure = ExceptionDispatchInfo.Capture(failure);
        }
        finally
        {
            _pictureDrawn.Set();
        }
    }
}

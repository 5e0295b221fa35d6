using System.Runtime.ExceptionServices;

namespace Numora;

/// <summary>
/// Sets the game up and runs its steps up to the start-up's end on a thread of their own, while the main thread opens the
/// window: the start-up needs no window, and the splash's wait counts from its end. The splash's first picture is drawn into
/// the window's pixels as soon as the window has them and a step has ended, and the main thread shows it. Until
/// <see cref="Finish"/> the game belongs to this thread alone, and the main thread touches nothing of it; from then on it
/// belongs to the main thread.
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
    /// Hands over a way to draw into the window, and waits until the first picture of the game is in it: at the end of the
    /// step under way, or at once when the steps ahead are over. Only the drawing happens on the other thread; showing it is
    /// the caller's.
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
    /// Waits for the start-up's steps and the first picture, and returns the main loop's clock, which started as the last of
    /// the steps ended, however long the window took. The steps that remain are the main loop's.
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
            for (int step = 1; step < MostSteps && !Application.IsStartedUp && !_isAbandoned; step++)
            {
                DrawFirstPictureIfGiven(host);
                host.Step();
            }

            _clock = new SystemLoopClock();
            _canvasGiven.Wait();
            DrawFirstPictureIfGiven(host);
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

    private void DrawFirstPictureIfGiven(GameHost host)
    {
        if (_canvasGiven.IsSet && !_pictureDrawn.IsSet && !_isAbandoned)
        {
            _draw!(host.Renderer);
            _drawnScene = Scenes.ActiveName;
            _pictureDrawn.Set();
        }
    }
}

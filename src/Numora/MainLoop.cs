using Microsoft.Extensions.Logging;

namespace Numora;

/// <summary>Steps the game at its fixed rate, draws what changed, and sleeps in between.</summary>
/// <param name="clock">Started when the last of the steps run before the loop ended.</param>
/// <param name="shownScene">The scene whose first picture the window shows already.</param>
internal sealed partial class MainLoop(GameHost host, Window window, SystemLoopClock clock, string shownScene) : IDisposable
{
    /// <summary>Begins the line of the log that marks a scene's first frame. The bench waits for it.</summary>
    public const string SceneShown = "Showing the scene ";

    /// <summary>
    /// Long enough for the splash to have opened the data and built home, and to be waiting, when a few milliseconds cost
    /// nothing: piled on the frames before, they could make the loop drop time that the wait then makes up.
    /// </summary>
    private const float SpareMomentDelay = 0.2f;

    private readonly EventPump _events = new(host, window);
    private readonly FramePacer _pacer = FramePacer.AfterStepsAhead(host, clock);
    private string _shownScene = shownScene;
    private AudioDevice? _audio;
    private bool _isShown;

    public void Run()
    {
        MainThread.WakeWhenDone(EventPump.Wake);
        while (!Application.IsQuitRequested)
        {
            if (QuitSignals.IsRequested)
            {
                Application.Quit();
                break;
            }

            _audio?.Update(isMuted: Application.IsPaused);
            if (Application.IsPaused)
            {
                _events.WaitAndDispatch();
                _pacer.Restart();
            }
            else
            {
                _pacer.RunFrame(_events.Dispatch, Draw);
            }
        }

        // Quitting may wait for a last upload; the player should not.
        _audio?.Update(isMuted: true);
        window.Hide();
    }

    public void Dispose() => _audio?.Dispose();

    private void Draw()
    {
        if (!Application.IsPaused)
        {
            window.Cursor = host.Input.Cursor;
            window.AcceptTextFor(host.Input.Focus as Node);
            window.Draw(host.Renderer);
            LogNewScene();
            if (!_isShown && window.IsShown)
            {
                AfterFirstFrame();
            }
        }
    }

    /// <summary>
    /// The first picture is on the screen: what waited for it starts now. Nothing sounds in the splash's first moments, so
    /// the sound and the icon wait for a spare one rather than hold up the splash's start-up.
    /// </summary>
    private void AfterFirstFrame()
    {
        _isShown = true;
        host.ReportShown();
        Application.Delay(SpareMomentDelay, () =>
        {
            _audio = AudioDevice.Open();
            window.SetIcon();
        });
    }

    private void LogNewScene()
    {
        if (_shownScene != Scenes.ActiveName)
        {
            _shownScene = Scenes.ActiveName;

            // Straight to the file: a released game keeps its own log switched off.
            if (Singletons.Find<ILogger>() is { } log)
            {
                LogSceneShown(log, _shownScene);
            }
        }
    }

    [LoggerMessage(Level = LogLevel.Information, Message = SceneShown + "{Scene}")]
    public static partial void LogSceneShown(ILogger log, string? scene);
}

using System.Diagnostics;
using Microsoft.Extensions.Logging;

namespace Numora;

/// <summary>Steps the game at its fixed rate, draws what changed, and sleeps in between.</summary>
internal sealed class MainLoop(GameHost host, Window window) : IDisposable
{
    /// <summary>Begins the line of the log that marks a scene's first frame. The bench waits for it.</summary>
    public const string SceneShown = "Showing the scene ";

    /// <summary>After a longer stall the game drops the lost time instead of racing through it.</summary>
    private const int MostStepsPerFrame = 5;

    private static readonly TimeSpan StepTime = TimeSpan.FromSeconds(Clock.StepSeconds);

    private readonly EventPump _events = new(host, window);
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private TimeSpan _nextStep;
    private string _shownScene = "";
    private AudioDevice? _audio;
    private bool _isShown;

    public void Run()
    {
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
                _nextStep = _watch.Elapsed;
            }
            else
            {
                RunFrame();
            }
        }

        // Quitting may wait for a last upload; the player should not.
        _audio?.Update(isMuted: true);
        window.Hide();
    }

    public void Dispose() => _audio?.Dispose();

    private void RunFrame()
    {
        SdlSystem.Sleep(_nextStep - _watch.Elapsed);
        _events.Dispatch();

        TimeSpan now = _watch.Elapsed;
        if (now - _nextStep > MostStepsPerFrame * StepTime)
        {
            _nextStep = now;
        }

        for (; _nextStep <= now; _nextStep += StepTime)
        {
            host.Step();
        }

        // A new scene is shown as soon as it has been asked for, not a step's time later.
        if (Scenes.IsSwitchRequested && !Application.IsPaused)
        {
            host.Step();
            _nextStep += StepTime;
        }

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

    /// <summary>The first picture is on the screen: the sound, and what else waited for it, start now.</summary>
    private void AfterFirstFrame()
    {
        _isShown = true;
        _audio = AudioDevice.Open();
        host.ReportShown();
    }

    private void LogNewScene()
    {
        if (_shownScene != Scenes.ActiveName)
        {
            _shownScene = Scenes.ActiveName;

            // Straight to the file: a released game keeps its own log switched off.
            Singletons.Find<ILogger>()?.LogInformation(SceneShown + "{Scene}", _shownScene);
        }
    }
}

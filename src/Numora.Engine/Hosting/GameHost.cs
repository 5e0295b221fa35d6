using Microsoft.Extensions.Logging;

namespace Numora.Engine;

public sealed record HostOptions(string DataFolder)
{
    public Vector2 CanvasSize { get; init; } = Screen.StandardSize;

    public TimeProvider Time { get; init; } = TimeProvider.System;

    public int? Seed { get; init; }

    public ILogger? Logger { get; init; }
}

/// <summary>One run of a game, from start to quit. A window or a script feeds it input, steps it and has it drawn.</summary>
public class GameHost : IDisposable
{
    /// <summary>How long quitting waits for the last uploads to leave.</summary>
    private static readonly TimeSpan QuitGrace = TimeSpan.FromSeconds(2);

    private readonly HostOptions _options;
    private bool _isRunning;

    public GameHost(HostOptions options)
    {
        _options = options;
        BeginRun();
    }

    public InputRouter Input => InputRouter.Current;

    public Renderer Renderer => Renderer.Current;

    /// <summary>Advances the game by one step. In the background nothing advances.</summary>
    public virtual void Step()
    {
        if (Application.IsPaused)
        {
            return;
        }

        Stage stage = Stage.Current;
        Timeline.Current.BeginStep();
        Log.Guard(Scenes.SwitchIfRequested);
        stage.StartNewNodes();
        MainThread.Deliver();
        Input.Dispatch();
        stage.Update();
        Timeline.Current.Advance(Clock.DeltaTime);
        stage.LateUpdate();
        Singletons.Find<PreferenceFile>()?.Step();
    }

    /// <summary>
    /// How many of the coming steps, up to <paramref name="most"/>, surely change nothing, so long as no input or reply comes
    /// meanwhile: a main loop may sleep through them and run them when it wakes. 0 when the next step may change something.
    /// </summary>
    public int CountIdleSteps(int most)
    {
        if (Scenes.IsSwitchRequested || MainThread.HasDue || !Input.IsIdle)
        {
            return 0;
        }

        int idle = Math.Min(Stage.Current.IdleSteps(most), Timeline.Current.IdleSteps(Clock.DeltaTime, most));
        return Singletons.Find<PreferenceFile>() is { } preferences ? Math.Min(idle, preferences.IdleSteps) : idle;
    }

    /// <summary>
    /// Runs a step that a main loop slept through, after <see cref="CountIdleSteps"/> said it would change nothing. A reply that
    /// came meanwhile waits for the step after, the one that it would have met had the loop been awake.
    /// </summary>
    public void StepSleptThrough()
    {
        MainThread.Hold(true);
        try
        {
            Step();
        }
        finally
        {
            MainThread.Hold(false);
        }
    }

    /// <summary>Sends the game to the background, or brings it back.</summary>
    public void SetPaused(bool paused)
    {
        if (paused != Application.IsPaused)
        {
            Application.NotifyPause(paused);
            PreferenceStore.Flush();
        }
    }

    /// <summary>The first frame is on the screen: what waited for it starts now.</summary>
    public void ReportShown() => Application.NotifyShown();

    public void SetFocused(bool focused) => Application.NotifyFocus(focused);

    public void ReportLowMemory()
    {
        SpriteCache.Clear();
        Application.NotifyLowMemory();
    }

    public virtual void Dispose()
    {
        EndRun();
        GC.SuppressFinalize(this);
    }

    /// <summary>Leaves the process as a fresh one would find it, with this host's folder, clock, canvas and log.</summary>
    protected void BeginRun()
    {
        Singletons.Reset();
        DataFolder.Use(_options.DataFolder);
        Singletons.Set(_options.Time);
        Singletons.Set(new Stage(_options.CanvasSize));
        if (_options.Logger is { } logger)
        {
            Singletons.Set(logger);
        }

        if (_options.Seed is { } seed)
        {
            Chance.Seed(seed);
        }

        _isRunning = true;
    }

    /// <summary>Gives the quit notice and ends the run.</summary>
    protected void EndRun()
    {
        if (_isRunning)
        {
            _isRunning = false;
            Application.NotifyQuit();
            Stage.Current.Root.DestroyChildren();
            PreferenceStore.Flush();
            MainThread.WaitForWork(QuitGrace);
            Singletons.Reset();
        }
    }

    /// <summary>Ends the run as a killed process ends: no quit notice, and what has not reached the disk is lost.</summary>
    protected void KillRun()
    {
        if (_isRunning)
        {
            _isRunning = false;
            PreferenceStore.Abandon();
            MainThread.WaitForWork(QuitGrace);
            Singletons.Reset();
        }
    }
}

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

    private bool _hasEnded;

    public GameHost(HostOptions options)
    {
        Singletons.Reset();
        DataFolder.Use(options.DataFolder);
        Singletons.Set(options.Time);
        Singletons.Set(new Stage(options.CanvasSize));
        if (options.Logger is { } logger)
        {
            Singletons.Set(logger);
        }

        if (options.Seed is { } seed)
        {
            Chance.Seed(seed);
        }

        Input = InputRouter.Current;
        Renderer = Renderer.Current;
    }

    public InputRouter Input { get; }

    public Renderer Renderer { get; }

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

    /// <summary>Sends the game to the background, or brings it back.</summary>
    public void SetPaused(bool paused)
    {
        if (paused != Application.IsPaused)
        {
            Application.NotifyPause(paused);
            PreferenceStore.Flush();
        }
    }

    public void SetFocused(bool focused) => Application.NotifyFocus(focused);

    public void ReportLowMemory()
    {
        SpriteCache.Clear();
        Application.NotifyLowMemory();
    }

    /// <summary>Gives the quit notice and ends the run.</summary>
    public void Dispose()
    {
        if (!_hasEnded)
        {
            _hasEnded = true;
            Application.NotifyQuit();
            Stage.Current.Root.DestroyChildren();
            PreferenceStore.Flush();
            MainThread.WaitForWork(QuitGrace);
            Singletons.Reset();
        }

        GC.SuppressFinalize(this);
    }
}

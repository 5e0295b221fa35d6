using System.Diagnostics;

namespace Numora.Tools;

/// <summary>One run of the published game on a data folder, timed from the moment it was started.</summary>
internal sealed class GameRun : IDisposable
{
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(30);

    private readonly StreamReader _log;
    private readonly Stopwatch _watch;
    private string _logged = "";

    private GameRun(PublishedCopy game, string folder)
    {
        string log = Path.Combine(folder, LogFile.Name);
        File.WriteAllText(log, "");
        _log = new StreamReader(File.Open(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        _watch = Stopwatch.StartNew();
        Process = Process.Start(new ProcessStartInfo(game.Program, ["--data-dir", folder]) { RedirectStandardError = true })!;
        Process.ErrorDataReceived += (_, _) => { };
        Process.BeginErrorReadLine();
    }

    public Process Process { get; }

    /// <summary>The scene whose first frame the log named last.</summary>
    public string Scene { get; private set; } = "";

    public static GameRun Start(PublishedCopy game, string folder) => new(game, folder);

    /// <summary>Waits until the scene's first frame has been drawn, and returns the milliseconds since the start.</summary>
    public double WaitFor(string scene)
    {
        while (true)
        {
            double milliseconds = _watch.Elapsed.TotalMilliseconds;
            if (ReadLog().Contains(MainLoop.SceneShown + scene, StringComparison.Ordinal))
            {
                return milliseconds;
            }

            if (Process.WaitForExit(milliseconds: 1) || _watch.Elapsed > LongestWait)
            {
                throw new InvalidOperationException($"The game did not show the scene {scene}.");
            }
        }
    }

    /// <summary>The share of one core that the game used while <paramref name="time"/> passed.</summary>
    public double CpuPercentOver(TimeSpan time)
    {
        Process.Refresh();
        TimeSpan before = Process.TotalProcessorTime;
        Thread.Sleep(time);
        Process.Refresh();
        return 100 * (Process.TotalProcessorTime - before) / time;
    }

    /// <summary>Asks the game to end as a desktop would, and makes sure that it has.</summary>
    public void Dispose()
    {
        Ending.Ask(Process);
        Process.Dispose();
        _log.Dispose();
    }

    private string ReadLog()
    {
        string fresh = _log.ReadToEnd();
        if (fresh.Length > 0)
        {
            _logged += fresh;
            int last = _logged.LastIndexOf(MainLoop.SceneShown, StringComparison.Ordinal);
            if (last >= 0)
            {
                int end = _logged.IndexOf('\n', last);
                Scene = _logged[(last + MainLoop.SceneShown.Length)..(end < 0 ? _logged.Length : end)].Trim();
            }
        }

        return _logged;
    }

    /// <summary>Reads what the log has gained, and returns the scene shown last.</summary>
    public string CurrentScene()
    {
        ReadLog();
        return Scene;
    }
}

namespace Numora;

internal static class Program
{
    public const string Title = "Numora Puzzle";

    private const int Failure = 1;

    private static int Main(string[] args)
    {
        FirstUses.Begin();
        using QuitSignals signals = QuitSignals.Listen();
        try
        {
            return LaunchOptions.Parse(args, Play);
        }
        catch (LaunchException failure)
        {
            Console.Error.WriteLine(failure.Message);

            // Whoever typed the command reads the answer there; a box would wait for a click that nobody expects.
            if (Console.IsErrorRedirected)
            {
                ErrorBox.Show(failure.Message);
            }

            return Failure;
        }
        catch (QuitBeforeStartException)
        {
            return Failure;
        }
    }

    private static int Play(LaunchOptions options)
    {
        Deployment deployment = SettingsFile.Load(options);

        // Held first: the folder takes what this run compiles, and a second copy must not write it too.
        using IDisposable folderLock = FolderLock.Take(options.DataDir);
        CompiledAhead.Begin(options.DataDir);
        var log = new LogFile(Path.Combine(options.DataDir, LogFile.Name));
        using var host = new GameHost(new HostOptions(options.DataDir) { Logger = log });
        Singletons.Set<Clipboard>(new SystemClipboard());

        // The splash is built and starts up while the window opens, and its picture is drawn into the window once both are
        // there. The splash's wait counts from the start-up's end, however long the window took.
        using StartUpAhead startUp = StartUpAhead.Begin(host, () => GameSetup.Start(deployment, new SystemLinks()));
        using var system = new SdlSystem();
        using var window = new Window(Title, Screen.StandardSize);
        window.TakePixels();
        string? shown = startUp.DrawFirstPicture(renderer => window.Paint(renderer));
        if (shown is not null)
        {
            window.Show([]);
            MainLoop.LogSceneShown(log, shown);
        }

        using var loop = new MainLoop(host, window, startUp.Finish(), shown ?? "");
        loop.Run();
        return 0;
    }
}

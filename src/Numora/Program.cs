namespace Numora;

internal static class Program
{
    public const string Title = "Numora Puzzle";

    private const int Failure = 1;

    private static int Main(string[] args)
    {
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
        using var host = new GameHost(new HostOptions(options.DataDir)
        {
            Logger = new LogFile(Path.Combine(options.DataDir, LogFile.Name)),
        });
        Singletons.Set<Clipboard>(new SystemClipboard());

        // The splash is built, and starts up, while the window opens; the window shows it as soon as both it and the splash
        // are there, and what remains of the start-up comes after that first picture.
        using StartUpAhead startUp = StartUpAhead.Begin(host, () => GameSetup.Start(deployment, new SystemLinks()));
        using var system = new SdlSystem();
        using var window = new Window(Title, Screen.StandardSize);
        using var loop = new MainLoop(host, window, startUp.Finish());
        loop.Run();
        return 0;
    }
}

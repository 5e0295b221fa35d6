namespace Numora.StandIns;

/// <summary>Wires a whole game together: its outside services, its server and its scenes.</summary>
public static class GameSetup
{
    /// <summary>
    /// Sets the game up in the current host. Its first steps show the splash, which opens the data and starts up; the
    /// built-in server starts in the background as the start-up begins or the first picture is shown, whichever comes first,
    /// so that the start-up's requests know where to go, and the first picture does not wait for it.
    /// </summary>
    /// <param name="links">The system's opener; without one, addresses are only recorded.</param>
    /// <param name="country">Where the built-in server places the player; null for the system's region.</param>
    public static void Start(Deployment deployment, ILinkOpener? links = null, string? country = null)
    {
        bool isServerRemote = Singletons.Set(deployment).ServerUrl.Length > 0;
        LocalServices.Register(links, isServerRemote);
        if (!isServerRemote)
        {
            bool isStarted = false;
            void StartServer()
            {
                if (!isStarted)
                {
                    isStarted = true;
                    LocalServer.Start(country);
                }
            }

            Application.WhenStartingUp(StartServer);
            Application.WhenShown(StartServer);
        }

        FontFace.Default = Fonts.Black;
        Scenes.Register(GameScenes.Splash, () => new SplashScript());
        Scenes.Register(GameScenes.Home, () => new HomeScene());
        Scenes.Register(GameScenes.Game, () => new GameScene());
        Scenes.Load(GameScenes.Splash);
    }
}

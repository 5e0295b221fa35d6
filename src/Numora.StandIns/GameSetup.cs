namespace Numora.StandIns;

/// <summary>Wires a whole game together: its outside services, its server and its scenes.</summary>
public static class GameSetup
{
    /// <summary>
    /// Sets the game up in the current host. Its first steps show the splash, which opens the data and starts up; the
    /// built-in server starts before them, in the background, so that the start-up's requests know where to go.
    /// </summary>
    /// <param name="links">The system's opener; without one, addresses are only recorded.</param>
    /// <param name="country">Where the built-in server places the player; null for the system's region.</param>
    public static void Start(Deployment deployment, ILinkOpener? links = null, string? country = null)
    {
        bool isServerRemote = Singletons.Set(deployment).ServerUrl.Length > 0;
        LocalServices.Register(links, isServerRemote);
        if (!isServerRemote)
        {
            LocalServer.Start(country);
        }

        FontFace.Default = Fonts.Black;
        Scenes.Register(GameScenes.Splash, () => new SplashScript());
        Scenes.Register(GameScenes.Home, () => new HomeScene());
        Scenes.Register(GameScenes.Game, () => new GameScene());
        Scenes.Load(GameScenes.Splash);
    }
}

using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Numora.Server;

namespace Numora.StandIns;

/// <summary>The game server that runs inside the game when the settings name no other.</summary>
public static class LocalServer
{
    /// <summary>
    /// Starts it for this run and points the game at it, without waiting for it. The data folder, the clock and the log
    /// must have been set up.
    /// </summary>
    /// <param name="country">What the location look-up answers; null for the settings' or the system's country.</param>
    public static void Start(string? country = null)
    {
        Deployment deployment = Deployment.Current;
        var server = new EmbeddedServer(new ServerOptions(DataFolder.PathOf("server"))
        {
            Time = Clock.Provider,
            Country = country ?? (deployment.LocationCountry.Length > 0 ? deployment.LocationCountry : null),
            Region = deployment.LocationRegion,
            SignIn = new SignedTokens(SignInTokens.Key, Clock.Provider),
        }, Singletons.Find<ILogger>() is { } log ? new OneLog(log) : null);
        deployment.ServerUrl = Singletons.Set(server).Address;
    }
}

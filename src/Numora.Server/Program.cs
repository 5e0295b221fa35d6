/*
 * Starts the server as a process of its own: it reads the options, checks those that it cannot run
 * without, registers the services, then maps the routes and runs until shutdown. Options are
 * checked before anything is built, so a mistake there ends with the usage or a reason on the
 * error stream and exit code 2. Failures from building or running end with code 1, and help or an
 * orderly stop with 0.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Options;
using SQLite;

namespace Numora.Server;

/// <summary>Runs the server alone, for several installations to share.</summary>
internal static class Program
{
    private const string Usage = """
        The game server of Numora Puzzle.

          --data-dir DIR    where the players are kept (required)
          --urls URL        where to listen (default http://localhost:5000); games on other computers need https
          --country NAME    the country that the location look-up answers (default: this system's)
          --region NAME     the region that it answers
          --sign-in-key KEY the secret with which the sign-in stand-ins of the games sign their tokens (their
                            NUMORA_SIGN_IN_KEY or settings' SignInKey), 16 or more characters; without it every
                            sign-in is refused. NUMORA_SIGN_IN_KEY in the environment keeps it out of the list of
                            processes, and serves a game started from the same shell too
          --gift NUMBER     the diamonds that wait for every player once; 1 is ad-free for good, 0 is no gift
          --public-url URL  the address at which players, and those they share with, reach the server, as behind a
                            proxy; the links in what players share name it (default: the address each game was given)

        For https, put it behind a proxy or add --Kestrel:Certificates:Default:Path FILE.pfx.
        """;

    internal static async Task<int> Main(string[] args)
    {
        if (args.Intersect(["--help", "-h"]).Any())
        {
            Console.WriteLine(Usage);
            return 0;
        }

        // Otherwise the host watches the whole working directory for a settings file.
        WebApplicationBuilder builder = WebApplication.CreateSlimBuilder(["--hostBuilder:reloadConfigOnChange=false", .. args]);
        // The pattern takes a missing and an empty value alike, so dataFolder is never empty
        // further on.
        if (builder.Configuration["data-dir"] is not { Length: > 0 } dataFolder)
        {
            Console.Error.WriteLine("--data-dir is missing: the server needs a folder where it keeps the players.\n");
            Console.Error.WriteLine(Usage);
            return 2;
        }

        string? keyOption = builder.Configuration["sign-in-key"];
        // The option wins over the environment. Only a missing option falls back to it: an empty
        // one is not null, and is refused below for its length of 0.
        string? signInKey = keyOption ?? Environment.GetEnvironmentVariable(SignedTokens.KeyVariable);
        // Null does not match this pattern, so running without a key passes on to the warning
        // below, while a short key stops the start.
        if (signInKey is { Length: < SignedTokens.ShortestKey })
        {
            // Name the place the key came from: the variable is easily forgotten once it is exported.
            string origin = keyOption is null ? SignedTokens.KeyVariable : "--sign-in-key";
            Console.Error.WriteLine($"{origin} needs {SignedTokens.ShortestKey} or more characters, not {signInKey.Length}: "
                + "a short key is easy to guess.");
            return 2;
        }

        if (signInKey is null)
        {
            Console.Error.WriteLine("No --sign-in-key was given: every sign-in is refused.");
        }

        // The slim builder leaves out Kestrel's HTTPS set-up; without this call the certificate
        // option that the usage names would not work.
        builder.WebHost.UseKestrelHttpsConfiguration();
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        // The host logs a failed start as an error of its own, with the stack trace; the catch
        // below already reports it in one line.
        builder.Logging.AddFilter("Microsoft.Extensions.Hosting", LogLevel.Critical);
        ConfigurationManager settings = builder.Configuration;
        // The factory runs when the options are first resolved, which needs the app built inside
        // the try. A value such as "--gift abc" makes GetValue throw InvalidOperationException
        // there, not here.
        builder.Services.AddSingleton(_ => Options.Create(new ServerOptions(dataFolder)
        {
            Country = settings["country"],
            Region = settings["region"] ?? "",
            Gift = settings.GetValue("gift", ServerOptions.DefaultGift),
            PublicAddress = settings["public-url"] ?? "",
            SignIn = signInKey is null ? null : new SignedTokens(signInKey, TimeProvider.System),
        }));
        builder.Services.AddSingleton<GameServer>();
        try
        {
            // Disposing the app also disposes the singletons that its container created, on a
            // failure as well as on an orderly stop.
            await using WebApplication app = builder.Build();
            // Resolving the server here, before the app listens, brings a failure in its
            // construction to the catch below rather than to a player's first request.
            app.Services.GetRequiredService<GameServer>().Map(app);
            await app.RunAsync();
            return 0;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or SQLiteException
            or InvalidOperationException or FormatException or System.Net.Sockets.SocketException)
        {
            Console.Error.WriteLine("The server could not start: " + failure.Message);
            return 1;
        }
    }
}

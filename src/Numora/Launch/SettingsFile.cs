using System.Reflection;
using System.Text.Json;
using Microsoft.Extensions.Configuration;

namespace Numora;

/// <summary>The optional file in the data folder that overrides the defaults of <see cref="Deployment"/>.</summary>
internal static class SettingsFile
{
    public const string Name = "settings.json";

    public static Deployment Load(LaunchOptions options)
    {
        var deployment = new Deployment();
        string path = Path.GetFullPath(Path.Combine(options.DataDir, Name));
        if (File.Exists(path))
        {
            Bind(path, deployment);
            RequireAddress(deployment.ServerUrl, $"\"{nameof(deployment.ServerUrl)}\" in {path}");
            RequireAddress(deployment.SiteUrl, $"\"{nameof(deployment.SiteUrl)}\" in {path}");
        }

        if (options.Server is { } server)
        {
            RequireAddress(server, "--server");
            deployment.ServerUrl = server;
        }

        return deployment;
    }

    private static void Bind(string path, Deployment deployment)
    {
        try
        {
            using FileStream file = File.OpenRead(path);
            IConfiguration settings = new ConfigurationBuilder().AddJsonStream(file).Build();
            foreach (IConfigurationSection entry in settings.GetChildren())
            {
                Check(entry);
            }

            settings.Bind(deployment);
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception)
            || exception is FormatException or InvalidOperationException or JsonException)
        {
            throw new LaunchException($"The settings file {path} cannot be used. {exception.Message}");
        }
    }

    /// <summary>The binder would pass over a misspelt name, and store a null.</summary>
    private static void Check(IConfigurationSection entry)
    {
        if (typeof(Deployment).GetProperty(entry.Key, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase)
            is not { CanWrite: true })
        {
            throw new FormatException($"There is no setting \"{entry.Key}\".");
        }

        if (!entry.Exists())
        {
            throw new FormatException($"\"{entry.Key}\" has no value.");
        }
    }

    private static void RequireAddress(string address, string origin)
    {
        if (address.Length > 0 && !(Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) && uri.Scheme is "http" or "https"))
        {
            throw new LaunchException($"{origin} must be an address that begins with http:// or https://, not \"{address}\".");
        }
    }
}

using System.Reflection;
using System.Text.Json;
using Microsoft.Extensions.Configuration;

namespace Numora;

/// <summary>The optional file in the data folder that overrides the defaults of <see cref="Deployment"/>.</summary>
internal static class SettingsFile
{
    public const string Name = "settings.json";

    private const BindingFlags Members = BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase;

    public static Deployment Load(LaunchOptions options)
    {
        var deployment = new Deployment();
        string path = Path.GetFullPath(Path.Combine(options.DataDir, Name));
        if (File.Exists(path))
        {
            Bind(path, deployment);
            RequireServer(deployment.ServerUrl, $"\"{nameof(deployment.ServerUrl)}\" in {path}");
            RequireAddress(deployment.SiteUrl, $"\"{nameof(deployment.SiteUrl)}\" in {path}");
        }

        if (options.Server is { } server)
        {
            RequireServer(server, "--server");
            deployment.ServerUrl = server;
        }

        return deployment;
    }

    private static void Bind(string path, Deployment deployment)
    {
        try
        {
            byte[] text = File.ReadAllBytes(path);
            CheckKinds(text);
            using var file = new MemoryStream(text);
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
        if (typeof(Deployment).GetProperty(entry.Key, Members) is not { CanWrite: true })
        {
            throw new FormatException($"There is no setting \"{entry.Key}\".");
        }

        if (!entry.Exists())
        {
            throw new FormatException($"\"{entry.Key}\" has no value.");
        }
    }

    /// <summary>The binder reads any kind of value as text, and passes over a text where a list is meant.</summary>
    private static void CheckKinds(byte[] text)
    {
        using var document = JsonDocument.Parse(text, new JsonDocumentOptions
        {
            CommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        });
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            return;
        }

        foreach (JsonProperty entry in document.RootElement.EnumerateObject())
        {
            Type? kind = typeof(Deployment).GetProperty(entry.Name, Members)?.PropertyType;
            bool isList = kind is not null && kind != typeof(string) && kind.IsAssignableTo(typeof(IEnumerable<string>));
            bool fits = entry.Value.ValueKind == JsonValueKind.Null
                || (isList
                    ? entry.Value is { ValueKind: JsonValueKind.Array } list
                        && list.EnumerateArray().All(item => item.ValueKind == JsonValueKind.String)
                    : entry.Value.ValueKind == JsonValueKind.String);
            if (kind is not null && !fits)
            {
                throw new FormatException(
                    $"\"{entry.Name}\" must be {(isList ? "a list of texts in quotes" : "a text in quotes")}, not {entry.Value}.");
            }

            // The binder would also take a number in quotes for a choice, even one that names none.
            if (kind is { IsEnum: true } && entry.Value.ValueKind == JsonValueKind.String
                && !Enum.GetNames(kind).Contains(entry.Value.GetString(), StringComparer.OrdinalIgnoreCase))
            {
                throw new FormatException(
                    $"\"{entry.Name}\" must be one of {string.Join(", ", Enum.GetNames(kind))}, not {entry.Value.GetRawText()}.");
            }
        }
    }

    private static void RequireAddress(string address, string origin)
    {
        if (address.Length > 0 && !(Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) && uri.Scheme is "http" or "https"))
        {
            throw new LaunchException($"{origin} must be an address that begins with http:// or https://, not \"{address}\".");
        }
    }

    private static void RequireServer(string address, string origin)
    {
        RequireAddress(address, origin);
        if (address.Length > 0 && !ServerAddress.MayCarryKey(new Uri(address)))
        {
            throw new LaunchException($"{origin} cannot be \"{address}\": {ServerAddress.Refusal}.");
        }
    }
}

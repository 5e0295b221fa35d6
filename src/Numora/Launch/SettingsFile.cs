using System.Reflection;
using System.Text;
using System.Text.Json;
using Microsoft.Extensions.Configuration;
using Numora.Server;

namespace Numora;

/// <summary>The optional file in the data folder that overrides the defaults of <see cref="Deployment"/>.</summary>
internal static class SettingsFile
{
    public const string Name = "settings.json";

    private const BindingFlags Members = BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase;

    /// <summary>Many times the largest settings file that anyone writes by hand, and far from filling the memory.</summary>
    private const int LargestFile = 256 << 10;

    private const int LongestShown = 60;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan SignalCheck = TimeSpan.FromMilliseconds(50);

    public static Deployment Load(LaunchOptions options)
    {
        var deployment = new Deployment();
        string path = Path.GetFullPath(Path.Combine(options.DataDir, Name));
        if (Path.Exists(path))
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

        TakeSignInKey(deployment, path);
        return deployment;
    }

    /// <summary>
    /// The key of the settings, or else the one that a shared server is given in the same variable, so that one export
    /// serves both. A short key is refused: it would be easy to guess, and the server refuses it too.
    /// </summary>
    private static void TakeSignInKey(Deployment deployment, string path)
    {
        string origin = $"\"{nameof(deployment.SignInKey)}\" in {path}";
        if (deployment.SignInKey.Length == 0
            && Environment.GetEnvironmentVariable(SignedTokens.KeyVariable) is { Length: > 0 } shared)
        {
            (deployment.SignInKey, origin) = (shared, SignedTokens.KeyVariable);
        }

        if (deployment.SignInKey.Length is > 0 and < SignedTokens.ShortestKey)
        {
            throw new LaunchException($"{origin} needs {SignedTokens.ShortestKey} or more characters, "
                + $"not {deployment.SignInKey.Length}: a short key is easy to guess, and the game server refuses it.");
        }
    }

    private static void Bind(string path, Deployment deployment)
    {
        try
        {
            ReadOnlyMemory<byte> text = WithoutMark(ReadAside(path));
            if (text.Span.Trim(" \t\r\n"u8).IsEmpty)
            {
                throw new LaunchException($"The settings file {path} is empty. Write {{ }} in it for no settings, or delete it.");
            }

            if (JsonFault.Find(text.Span) is { } fault)
            {
                throw new LaunchException($"{path}, {fault}.");
            }

            CheckKinds(text, path);
            using var file = new MemoryStream(text.ToArray());
            new ConfigurationBuilder().AddJsonStream(file).Build().Bind(deployment);
        }
        catch (UnfitFileException unfit)
        {
            throw new LaunchException($"The settings file {path} cannot be used: it is {unfit.Reason}.");
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception)
            || exception is FormatException or InvalidOperationException or JsonException)
        {
            throw new LaunchException($"The settings file {path} cannot be used. {exception.Message}");
        }
    }

    /// <summary>
    /// Reads on a thread of its own, which a file that never answers holds in place of the game's; a signal to end still
    /// ends the game meanwhile.
    /// </summary>
    private static byte[] ReadAside(string path)
    {
        Task<byte[]> reading = Task.Run(() => OutsideFile.Read(path, LargestFile));
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (Task.WaitAny([reading], SignalCheck) < 0)
        {
            if (QuitSignals.IsRequested)
            {
                throw new QuitBeforeStartException();
            }

            if (waited.Elapsed > Patience)
            {
                throw new UnfitFileException($"still unread after {Patience.TotalSeconds:0} seconds");
            }
        }

        return reading.GetAwaiter().GetResult();
    }

    /// <summary>Editors on Windows often begin a file with the mark of its encoding, which JSON does not allow.</summary>
    private static ReadOnlyMemory<byte> WithoutMark(byte[] text) =>
        text.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? text.AsMemory(Encoding.UTF8.Preamble.Length) : text;

    /// <summary>
    /// The binder reads any kind of value as text, passes over a text where a list is meant or a misspelt name, and stores
    /// a null.
    /// </summary>
    private static void CheckKinds(ReadOnlyMemory<byte> text, string path)
    {
        using var document = JsonDocument.Parse(text, new JsonDocumentOptions
        {
            CommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        });
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new LaunchException(
                $"{path}, {JsonFault.PlaceOf(text.Span)}: the settings must be one object, written in {{ }}.");
        }

        foreach (JsonProperty entry in document.RootElement.EnumerateObject())
        {
            Type? kind = typeof(Deployment).GetProperty(entry.Name, Members)?.PropertyType;
            bool isList = kind is not null && kind != typeof(string) && kind.IsAssignableTo(typeof(IEnumerable<string>));
            bool fits = isList
                ? entry.Value is { ValueKind: JsonValueKind.Array } list
                    && list.EnumerateArray().All(item => item.ValueKind == JsonValueKind.String)
                : entry.Value.ValueKind == JsonValueKind.String;
            string place = $"{path}, {JsonFault.PlaceOf(text.Span, entry.Name)}: ";
            if (kind is null || typeof(Deployment).GetProperty(entry.Name, Members) is not { CanWrite: true })
            {
                throw new LaunchException($"{place}there is no setting \"{entry.Name}\".");
            }

            if (entry.Value.ValueKind == JsonValueKind.Null)
            {
                throw new LaunchException($"{place}\"{entry.Name}\" has no value. Leave it out for its default.");
            }

            if (!fits)
            {
                throw new LaunchException(place
                    + $"\"{entry.Name}\" must be {(isList ? "a list of texts in quotes" : "a text in quotes")}, not {Shown(entry.Value)}.");
            }

            // The binder would also take a number in quotes for a choice, even one that names none.
            if (kind is { IsEnum: true } && entry.Value.ValueKind == JsonValueKind.String
                && !Enum.GetNames(kind).Contains(entry.Value.GetString(), StringComparer.OrdinalIgnoreCase))
            {
                throw new LaunchException(
                    $"{place}\"{entry.Name}\" must be one of {string.Join(", ", Enum.GetNames(kind))}, not {Shown(entry.Value)}.");
            }
        }
    }

    /// <summary>A value as it stands in the file, quotes included, cut short when it is long.</summary>
    private static string Shown(JsonElement value)
    {
        string raw = value.GetRawText();
        return raw.Length > LongestShown ? raw[..LongestShown] + "…" : raw;
    }

    private static void RequireAddress(string address, string origin)
    {
        if (address.Length == 0 || (Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) && uri.Scheme is "http" or "https"))
        {
            return;
        }

        if (!address.StartsWith("http://", StringComparison.OrdinalIgnoreCase)
            && !address.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
        {
            throw new LaunchException($"{origin} must be an address that begins with http:// or https://, not \"{address}\".");
        }

        string authority = address[(address.IndexOf("//", StringComparison.Ordinal) + 2)..].Split('/', '?', '#')[0];
        string port = authority.Contains(']') ? authority[(authority.LastIndexOf(']') + 1)..].TrimStart(':')
            : authority.Contains(':') ? authority[(authority.LastIndexOf(':') + 1)..] : "";
        string reason = port.Length > 0 && !(ushort.TryParse(port, out ushort number) && number > 0)
            ? $"its port, {port}, must be a number from 1 to {ushort.MaxValue}"
            : "it is not a well-formed address";
        throw new LaunchException($"{origin} cannot be \"{address}\": {reason}.");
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

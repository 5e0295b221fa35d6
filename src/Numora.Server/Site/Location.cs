using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Numora.Server;

/// <summary>The location look-up. It examines no address: every player is taken to be where the server is.</summary>
internal static partial class Location
{
    /// <summary>For a system that names no region. Some answer is needed, or the game waits for one at every start.</summary>
    private const string Nowhere = "World";

    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_ADDRESS", "LANG"];

    public static JsonObject Describe(ServerOptions options) => new()
    {
        ["geolocation_data"] = new JsonObject
        {
            ["country_name"] = options.Country ?? CountryOf(SystemLocales()),
            ["region_name"] = options.Region,
        },
    };

    /// <summary>The country of the first locale, such as "vi_VN.UTF-8" or "zh-Hant-TW", that names one.</summary>
    public static string CountryOf(IEnumerable<string?> locales)
    {
        Dictionary<string, string> countries = Resources.Text("content/countries.txt")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .ToDictionary(line => line[..2], line => line[3..]);
        return locales
            .Select(locale => countries.GetValueOrDefault(RegionCode().Match(locale ?? "").Groups[1].Value))
            .FirstOrDefault(country => country is not null) ?? Nowhere;
    }

    private static IEnumerable<string?> SystemLocales() =>
        LocaleVariables.Select(Environment.GetEnvironmentVariable).Append(CultureInfo.InstalledUICulture.Name);

    [GeneratedRegex(@"[_-]([A-Z]{2})\b")]
    private static partial Regex RegionCode();
}

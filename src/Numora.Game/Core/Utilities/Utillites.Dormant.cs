using System.Globalization;

namespace Numora.Game.Core;

// Helpers that nothing calls at present.
public static partial class Utillites
{
    /// <summary>Whole seconds since 1970 in universal time.</summary>
    public static int GetUnixTimestamp() => (int)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>Whether a text has the outer brackets of a JSON object or list.</summary>
    public static bool IsJson(string input) => input.AsSpan().Trim() is ['{', .., '}'] or ['[', .., ']'];

    /// <summary>Whole seconds since 1970 on the local clock.</summary>
    public static string GetTimestamp() =>
        ((long)(Clock.Now - DateTime.UnixEpoch).TotalSeconds).ToString(CultureInfo.InvariantCulture);

    public static string GetUTCDateTime() =>
        Clock.UtcNow.ToString("yyyy'-'MM'-'dd'T'HH':'mm':'ss'.'fff'Z'", CultureInfo.InvariantCulture);

    public static ColorThemes getColorThemes() => ThemesStringDef.AllThemesDef;

    public static string GetCountryFlagUrl(string ccode) => Constants.CountryFlagUrl.Replace("##cc#", ccode.ToLowerInvariant());

    public static string getFbImageUrl(string? facebookId) => new BaseProfile { facebookId = facebookId }.getImageUrl();
}

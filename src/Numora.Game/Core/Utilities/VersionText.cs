using System.Globalization;

namespace Numora.Game.Core;

/// <summary>The two forms in which the application's version is stored and sent.</summary>
public static class VersionText
{
    public static string Running => typeof(VersionText).Assembly.GetName().Version!.ToString(fieldCount: 3);

    /// <summary>One dot after every digit but the last: "2.4.10" becomes "2.4.1.0".</summary>
    public static string Dotted(string version) => string.Join('.', Digits(version).ToCharArray());

    /// <summary>The digits as one number: "2.4.10" becomes 2410.</summary>
    public static int Numeric(string version) => int.Parse(Digits(version), CultureInfo.InvariantCulture);

    private static string Digits(string version) => version.Replace(".", "");
}

using System.Globalization;

namespace Numora.Game.Data;

/// <summary>Dates as the database, the profile and the game server write them.</summary>
public static class DateText
{
    public const string Pattern = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The date of something that has not happened yet.</summary>
    public const string Unset = "2001-01-01";

    /// <summary>The end of something that does not end.</summary>
    public const string Never = "2050-01-01";

    public static string Now => Format(Clock.Now);

    public static string Format(DateTime date) => date.ToString(Pattern, CultureInfo.InvariantCulture);

    /// <summary>The date in <paramref name="text"/>, with or without a time of day, or null when it holds none.</summary>
    public static DateTime? Parse(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, out DateTime date) ? date : null;
}

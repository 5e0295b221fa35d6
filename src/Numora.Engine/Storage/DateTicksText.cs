using System.Globalization;

namespace Numora.Engine;

/// <summary>A date kept in the <see cref="PreferenceStore"/> as the decimal text of its signed 64-bit value.</summary>
public static class DateTicksText
{
    public static string Format(DateTime date) => date.ToBinary().ToString(CultureInfo.InvariantCulture);

    /// <summary>The date in <paramref name="text"/>, or null when it holds none.</summary>
    public static DateTime? Parse(string text)
    {
        try
        {
            return long.TryParse(text, CultureInfo.InvariantCulture, out long value) ? DateTime.FromBinary(value) : null;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>The date stored under <paramref name="key"/>, or null when the key is absent or unreadable.</summary>
    public static DateTime? Get(string key) => Parse(PreferenceStore.GetString(key));

    public static void Set(string key, DateTime date) => PreferenceStore.SetString(key, Format(date));

    public static void SetNow(string key) => Set(key, Clock.Now);

    /// <summary>The stored date; when there is none, <paramref name="initial"/> is stored first.</summary>
    public static DateTime GetOrSet(string key, DateTime initial)
    {
        if (Get(key) is { } stored)
        {
            return stored;
        }

        Set(key, initial);
        return initial;
    }

    /// <summary>The time since the stored date, or null when there is none.</summary>
    public static TimeSpan? Since(string key) => Clock.Now - Get(key);
}

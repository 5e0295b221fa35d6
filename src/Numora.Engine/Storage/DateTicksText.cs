using System.Globalization;

namespace Numora.Engine;

/// <summary>
/// A date kept in the <see cref="PreferenceStore"/> as the decimal text of its signed 64-bit value. A time of day is kept
/// as the device's clock showed it, without a zone, so that a day stamped in one zone is the same day in the next.
/// </summary>
public static class DateTicksText
{
    /// <summary>The mark of the older form, which held the moment in UTC and was read back in the zone of the reader.</summary>
    private const long ZonedMark = unchecked((long)0x8000_0000_0000_0000);

    private const long TicksMask = 0x3FFF_FFFF_FFFF_FFFF;

    /// <summary>A local or unmarked time as the clock showed it; a UTC one keeps its mark.</summary>
    public static string Format(DateTime date) => ValueOf(date).ToString(CultureInfo.InvariantCulture);

    /// <summary>The date in <paramref name="text"/>, or null when it holds none.</summary>
    public static DateTime? Parse(string text) =>
        long.TryParse(text, CultureInfo.InvariantCulture, out long value) ? FromValue(value) : null;

    /// <summary>The date stored under <paramref name="key"/>, or null when the key is absent or unreadable.</summary>
    public static DateTime? Get(string key) => PreferenceStore.GetNumberText(key) is { } value ? FromValue(value) : null;

    public static void Set(string key, DateTime date) => PreferenceStore.SetNumberText(key, ValueOf(date));

    private static long ValueOf(DateTime date) => date.Kind == DateTimeKind.Utc ? date.ToBinary() : date.Ticks;

    private static DateTime? FromValue(long value)
    {
        try
        {
            return (value & ZonedMark) != 0 ? FromZoned(value & TicksMask)
                : value > TicksMask ? DateTime.FromBinary(value)
                : new DateTime(value, DateTimeKind.Local);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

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

    /// <summary>A stamp of the older form: the time of day that its moment is in the device's zone now.</summary>
    private static DateTime FromZoned(long utcTicks) => DateTime.SpecifyKind(
        TimeZoneInfo.ConvertTimeFromUtc(new DateTime(utcTicks, DateTimeKind.Utc), Clock.Provider.LocalTimeZone),
        DateTimeKind.Local);
}

using System.Globalization;
using static Numora.Engine.PreferenceFile;

namespace Numora.Engine;

/// <summary>
/// Integers, floats and texts under text keys. A key read as another kind than it was written gives the fallback.
/// Changes reach the disk within a second, and at <see cref="Flush"/>, pause and quit.
/// </summary>
public static class PreferenceStore
{
    /// <summary>Raised once a run, at the first change that cannot be written.</summary>
    public static event Action? SavingStopped
    {
        add => Current.SavingStopped += value;
        remove => Current.SavingStopped -= value;
    }

    public static bool HasKey(string key) => Current.Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Read(key).Int ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => Read(key).Float ?? fallback;

    public static string GetString(string key, string fallback = "") => Read(key).Text ?? fallback;

    public static void SetInt(string key, int value) => Write(key, new Preference(Int: value));

    public static void SetFloat(string key, float value) => Write(key, new Preference(Float: value));

    public static void SetString(string key, string value) => Write(key, new Preference(Text: value));

    /// <summary>A number stored as its decimal text, or null when the key holds none.</summary>
    public static long? GetNumberText(string key) => Read(key) is { Number: { } number } ? number
        : long.TryParse(Read(key).Text, CultureInfo.InvariantCulture, out long parsed) ? parsed
        : null;

    /// <summary>Stores <paramref name="value"/> as its decimal text, which is spelt only when the file is written.</summary>
    public static void SetNumberText(string key, long value) => Write(key, new Preference { Number = value });

    public static void DeleteKey(string key)
    {
        if (Current.Values.Remove(key))
        {
            Current.MarkChanged();
        }
    }

    /// <summary>Deletes every key but the <paramref name="kept"/> ones.</summary>
    public static void DeleteAll(params IEnumerable<string> kept) => Current.Values.Keys.Except(kept).ToList().ForEach(DeleteKey);

    /// <summary>Writes out what has changed, and tells whether the disk now holds every change.</summary>
    public static bool Flush() => Current.Flush();

    /// <summary>Forgets the changes that have not reached the disk, as a killed process does.</summary>
    internal static void Abandon() => Current.Abandon();

    private static Preference Read(string key) => Current.Values.GetValueOrDefault(key);

    private static void Write(string key, Preference value)
    {
        if (Read(key) != value)
        {
            Current.Values[key] = value;
            Current.MarkChanged();
        }
    }
}

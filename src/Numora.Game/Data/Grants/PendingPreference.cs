using SQLite;

namespace Numora.Game.Data;

/// <summary>
/// A preference that records a grant, written in the grant's own transaction. It stays until the preference file holds
/// it, so a game killed in between finds it at the next start.
/// </summary>
public sealed class PendingPreference
{
    [PrimaryKey]
    public string Key { get; set; } = "";

    /// <summary>The value of a whole-number preference; null for a text one.</summary>
    public int? Number { get; set; }

    public string? Text { get; set; }

    public static PendingPreference Of(string key, int number) => new() { Key = key, Number = number };

    public static PendingPreference Of(string key, string text) => new() { Key = key, Text = text };

    public void Apply()
    {
        if (Number is { } number)
        {
            PreferenceStore.SetInt(Key, number);
        }
        else
        {
            PreferenceStore.SetString(Key, Text ?? "");
        }
    }
}

using System.Text.Json;

namespace Numora.Game.Board;

/// <summary>The board in play, as it is kept in <c>UserProfile.savedGame</c>. The property names are the JSON keys.</summary>
public sealed class SavedGame
{
    /// <summary>One exponent per cell, row by row from the bottom; 0 stands for a cell that is still to be drawn.</summary>
    public List<int> blocksList { get; set; } = [];

    public int winMin { get; set; }

    public int winMax { get; set; }

    public int maxBlockExp { get; set; }

    /// <summary>Seconds played in this game.</summary>
    public double time { get; set; }

    /// <exception cref="JsonException">The text is not a saved board.</exception>
    public static SavedGame FromJson(string json) =>
        JsonSerializer.Deserialize<SavedGame>(json) is { blocksList: not null } game
            ? game
            : throw new JsonException("The saved game holds no board.");

    /// <summary>The saved board, or null when the text is empty or unreadable.</summary>
    public static SavedGame? TryRead(string? json)
    {
        try
        {
            return string.IsNullOrEmpty(json) ? null : FromJson(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public string ToJson() => JsonSerializer.Serialize(this);

    /// <summary>Whether every exponent in the record is one that a block can carry.</summary>
    public bool IsPlayable() =>
        blocksList.TrueForAll(static exp => exp == 0 || BlockValue.IsValid(exp))
        && BlockValue.IsValid(maxBlockExp)
        && new ValueWindow(winMin, winMax).IsValid;
}

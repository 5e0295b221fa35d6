using SQLite;

namespace Numora.Game.Data;

/// <summary>
/// A claim of the day, kept for the player who took it, in the transaction that paid it. No wipe removes it, so the same
/// player finds the day taken after signing out and in again, or after the preference file is lost.
/// </summary>
public sealed class DayClaim
{
    /// <summary>The player and the kind together: a player has one latest claim of each kind.</summary>
    [PrimaryKey]
    public string Key { get; set; } = "";

    public string PlayerId { get; set; } = "";

    /// <summary>The preference that stamps the claim, or the quest that it paid.</summary>
    public string Kind { get; set; } = "";

    /// <summary>The local time of the claim, without a zone, as the day stamps hold it.</summary>
    public DateTime ClaimedAt { get; set; }

    /// <summary>For the reward streak, the day that is claimed next, counted from 0.</summary>
    public int StreakDay { get; set; }

    public static string QuestKind(int questType) => "quest " + questType;

    public static string KeyOf(string playerId, string kind) => playerId + " " + kind;
}

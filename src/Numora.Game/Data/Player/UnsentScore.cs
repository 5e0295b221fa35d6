using SQLite;

namespace Numora.Game.Data;

/// <summary>
/// The best score of the games that ended while the server could not hear of them. It waits here for an upload that the
/// server confirms, so that the week's and the month's boards get it however long the server was away.
/// </summary>
public sealed class UnsentScore
{
    [PrimaryKey]
    public string userId { get; set; } = "";

    /// <summary>Zero-padded decimal digits, as the profile writes scores.</summary>
    public string score { get; set; } = "";

    /// <summary>When the game with that score ended, by the device's clock, in UTC.</summary>
    public DateTime endedAt { get; set; }

    /// <summary>This score, or the other if that is higher; the time is that of the higher one.</summary>
    public UnsentScore Max(string otherScore, DateTime otherEndedAt) =>
        ScoreText.Parse(otherScore) > ScoreText.Parse(score)
            ? new UnsentScore { userId = userId, score = otherScore, endedAt = otherEndedAt }
            : this;
}

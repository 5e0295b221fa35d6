namespace Numora.Game.Data;

// The best score of the games that the server has not heard of yet.
public sealed partial class DatabaseManager
{
    /// <summary>What waits while the disk takes no writes; it stands in for the stored row.</summary>
    private UnsentScore? _heldUnsentScore;

    public UnsentScore? GetUnsentScore(string userId) =>
        _heldUnsentScore is { } held && held.userId == userId ? held : dbConn.Find<UnsentScore>(userId);

    /// <summary>
    /// Saves the profile of a game that has ended, and in the same transaction keeps its score until the server confirms
    /// it. A disk that refuses both holds both for this run.
    /// </summary>
    /// <param name="profile">The profile, its game already cleared.</param>
    /// <param name="endedScore">The score that the game reached.</param>
    public void SaveEndedGame(UserProfile profile, string endedScore)
    {
        DateTime now = Clock.UtcNow;
        UnsentScore unsent = GetUnsentScore(profile.userId)?.Max(endedScore, now)
            ?? new UnsentScore { userId = profile.userId, score = endedScore, endedAt = now };
        if (TryWrite(() => SaveUserProfile(profile, () => dbConn.InsertOrReplaceRow(unsent))))
        {
            _heldUnsentScore = null;
        }
        else
        {
            _heldUnsentScore = unsent;
            SaveUserProfile(profile, mustReachDisk: false);
        }
    }

    /// <summary>Forgets the waiting score once the server has it, unless a higher one has ended since it was sent.</summary>
    public void DropUnsentScore(UnsentScore sent)
    {
        if (GetUnsentScore(sent.userId) is { } waiting && ScoreText.Parse(waiting.score) <= ScoreText.Parse(sent.score))
        {
            _heldUnsentScore = null;
            TryWrite(() => dbConn.Delete<UnsentScore>(sent.userId));
        }
    }
}

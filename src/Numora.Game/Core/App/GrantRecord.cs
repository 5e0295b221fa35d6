namespace Numora.Game.Core;

/// <summary>
/// The preferences that mark a claim as taken. <see cref="AppManager.SaveGrant"/> writes them in the transaction that
/// pays the claim, so that a kill at any instant leaves the diamonds and their record both or neither.
/// </summary>
internal sealed class GrantRecord
{
    private readonly List<PendingPreference> _preferences = [];
    private readonly List<DayClaim> _claims = [];

    public IReadOnlyList<PendingPreference> Preferences => _preferences;

    /// <summary>The claims of the day that the grant pays, kept for the player beyond any wipe of the preferences.</summary>
    public IReadOnlyList<DayClaim> Claims => _claims;

    public GrantRecord Set(string key, int value) => Add(PendingPreference.Of(key, value));

    public GrantRecord Set(string key, string value) => Add(PendingPreference.Of(key, value));

    public GrantRecord Stamp(string key, DateTime date) => Set(key, DateTicksText.Format(date));

    /// <summary>Stamps the day's claim under <paramref name="dayKey"/>, and keeps it for the player too.</summary>
    public GrantRecord ClaimDay(string dayKey, DateTime when, int streakDay = 0)
    {
        _claims.Add(new DayClaim { Kind = dayKey, ClaimedAt = when, StreakDay = streakDay });
        return Stamp(dayKey, when);
    }

    /// <summary>Keeps for the player that today's quest of this type has been collected.</summary>
    public GrantRecord ClaimQuest(int questType)
    {
        _claims.Add(new DayClaim { Kind = DayClaim.QuestKind(questType), ClaimedAt = Clock.Now });
        return this;
    }

    private GrantRecord Add(PendingPreference preference)
    {
        _preferences.Add(preference);
        return this;
    }
}

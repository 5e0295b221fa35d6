namespace Numora.Game.Core;

/// <summary>
/// The preferences that mark a claim as taken. <see cref="AppManager.SaveGrant"/> writes them in the transaction that
/// pays the claim, so that a kill at any instant leaves the diamonds and their record both or neither.
/// </summary>
internal sealed class GrantRecord
{
    private readonly List<PendingPreference> _preferences = [];

    public IReadOnlyList<PendingPreference> Preferences => _preferences;

    public GrantRecord Set(string key, int value) => Add(PendingPreference.Of(key, value));

    public GrantRecord Set(string key, string value) => Add(PendingPreference.Of(key, value));

    public GrantRecord Stamp(string key, DateTime date) => Set(key, DateTicksText.Format(date));

    private GrantRecord Add(PendingPreference preference)
    {
        _preferences.Add(preference);
        return this;
    }
}

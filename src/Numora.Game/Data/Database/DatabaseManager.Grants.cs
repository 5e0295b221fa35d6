using SQLite;

namespace Numora.Game.Data;

// A grant and its record reach the disk in one transaction, or neither does.
public sealed partial class DatabaseManager
{
    /// <summary>
    /// Saves the profile together with the preferences that record what it was granted and the player's claims of the
    /// day, and then brings the preference file in line. False, with nothing saved, when the disk refused it.
    /// </summary>
    public bool SaveGrant(UserProfile profile, IReadOnlyList<PendingPreference> record, IReadOnlyList<DayClaim> claims)
    {
        string playerId = profile.userId;
        if (!TryWrite(() => SaveUserProfile(profile, () =>
        {
            dbConn.InsertOrReplaceRows(record);
            WriteDayClaims(playerId, claims);
        })))
        {
            return false;
        }

        NoteDayClaims(claims);
        WritePendingPreferences(record);
        return true;
    }

    /// <summary>Hands the preference file what a killed game left only in the database.</summary>
    private void CatchUpPreferences()
    {
        try
        {
            WritePendingPreferences(dbConn.Table<PendingPreference>().ToList());
        }
        catch (SQLiteException failure)
        {
            Log.Warning("The preferences of the last grants could not be read: " + failure.Message);
        }
    }

    private void WritePendingPreferences(IReadOnlyList<PendingPreference> record)
    {
        if (record.Count == 0)
        {
            return;
        }

        foreach (PendingPreference preference in record)
        {
            preference.Apply();
        }

        // Kept when the file refused them, and written again at the next start.
        if (PreferenceStore.Flush())
        {
            TryWrite(() => dbConn.DeleteAll<PendingPreference>());
        }
    }
}

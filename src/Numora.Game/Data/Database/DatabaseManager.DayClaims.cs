using SQLite;

namespace Numora.Game.Data;

// Each player's claims of the day, which outlive the preferences that mark them.
public sealed partial class DatabaseManager
{
    /// <summary>Every claim on the disk, by key; read once, and kept in step with each grant that commits.</summary>
    private Dictionary<string, DayClaim>? _dayClaims;

    /// <summary>The player's latest claim of this kind, or null when they have none.</summary>
    public DayClaim? FindDayClaim(string playerId, string kind)
    {
        if (_dayClaims is null)
        {
            try
            {
                _dayClaims = dbConn.Table<DayClaim>().ToDictionary(claim => claim.Key);
            }
            catch (SQLiteException failure)
            {
                // Asked again at the next question; the preferences answer meanwhile.
                Log.Warning("The claims of the day could not be read: " + failure.Message);
                return null;
            }
        }

        return _dayClaims.GetValueOrDefault(DayClaim.KeyOf(playerId, kind));
    }

    private void WriteDayClaims(string playerId, IReadOnlyList<DayClaim> claims)
    {
        foreach (DayClaim claim in claims)
        {
            (claim.PlayerId, claim.Key) = (playerId, DayClaim.KeyOf(playerId, claim.Kind));
            dbConn.InsertOrReplaceRow(claim);
        }
    }

    private void NoteDayClaims(IReadOnlyList<DayClaim> claims)
    {
        if (_dayClaims is null)
        {
            return;
        }

        foreach (DayClaim claim in claims)
        {
            _dayClaims[claim.Key] = claim;
        }
    }
}

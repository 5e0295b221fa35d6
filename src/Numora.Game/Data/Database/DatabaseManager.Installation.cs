using SQLite;

namespace Numora.Game.Data;

public sealed partial class DatabaseManager
{
    /// <summary>The stored copy of the installation's key: null when there is none, "" when it cannot be read.</summary>
    public string? GetInstallationKey()
    {
        try
        {
            dbConn.CreateTable<InstallationRecord>();
            return dbConn.Find<InstallationRecord>(InstallationRecord.OnlyId)?.Key;
        }
        catch (SQLiteException failure)
        {
            Log.Warning("The installation's key could not be read from the database: " + failure.Message);
            return "";
        }
    }

    /// <summary>Keeps the installation's key; false when the database takes no writes.</summary>
    public bool SaveInstallationKey(string key) => TryWrite(() =>
    {
        dbConn.CreateTable<InstallationRecord>();
        dbConn.InsertOrReplaceRow(new InstallationRecord { Key = key });
    });
}

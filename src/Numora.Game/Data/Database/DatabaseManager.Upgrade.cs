using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using SQLite;
using Result = SQLite.SQLite3.Result;

namespace Numora.Game.Data;

public sealed partial class DatabaseManager
{
    // The first schema version that had each group of columns.
    private const int VersionWithAvatars = 106;
    private const int VersionWithMorePowerUps = 108;
    private const int VersionWithWholePrices = 109;

    /// <summary>
    /// Brings the player's database to the schema and content of this build. It is all or nothing:
    /// a failure is logged and leaves the old data and the old version for the next start.
    /// </summary>
    public void UpgradeDB()
    {
        try
        {
            int version = KeptVersion();
            Log.Info($"ExistingDatabaseVersion:{version}, NewDatabaseVersion:{Constants.DatabaseVersion}");
            if (version < Constants.DatabaseVersion)
            {
                UpgradeFrom(version);
            }
        }
        catch (Exception failure) when (failure is SQLiteException || SafeFile.IsDiskFailure(failure))
        {
            Log.Error("Copy Content Issue: " + failure.Message);
        }
        finally
        {
            CloseContent();
        }
    }

    public int GetDatabaseVersion() => dbConn.Query<DatabaseVersion>("PRAGMA user_version")[0].user_version;

    public void UpdateDatabaseVersion(int user_version) =>
        dbConn.Execute("PRAGMA user_version=" + user_version.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The version as the row keeps it; the header's is put right from it. A database of an older build has only the
    /// header's, which the row then takes.
    /// </summary>
    private int KeptVersion()
    {
        int inHeader = GetDatabaseVersion();
        bool hasTable = dbConn.GetTableInfo(nameof(DatabaseVersion)).Count > 0;
        if ((hasTable ? dbConn.Table<DatabaseVersion>().FirstOrDefault()?.user_version : null) is not { } kept)
        {
            try
            {
                dbConn.InTransaction(() => KeepVersion(inHeader));
            }
            catch (SQLiteException failure) when (failure.Result is Result.Full or Result.IOError or Result.ReadOnly)
            {
                Log.Warning("The schema version could not be kept in its row: " + failure.Message);
            }

            return inHeader;
        }

        if (kept != inHeader)
        {
            Log.Warning($"The database's header gave schema version {inHeader}; the version kept in it is {kept}");
            UpdateDatabaseVersion(kept);
        }

        return kept;
    }

    private void KeepVersion(int version)
    {
        dbConn.CreateTable<DatabaseVersion>();
        dbConn.DeleteAll<DatabaseVersion>();
        dbConn.InsertRow(new DatabaseVersion { user_version = version });
    }

    private void UpgradeFrom(int version)
    {
        bool predatesPowerUps = false;
        dbConn.InTransaction(() =>
        {
            predatesPowerUps = AlterTables(version);
            CopyContent();
            CopyConfigs();
            CopyIAPProductDef();
            UpdateDatabaseVersion(Constants.DatabaseVersion);
            KeepVersion(Constants.DatabaseVersion);
        });

        if (predatesPowerUps)
        {
            // The stored quests predate the new power-ups.
            PreferenceStore.DeleteKey(PrefKeys.dailyQuestDtKey);
            PreferenceStore.DeleteKey(PrefKeys.dailyQuestDataKey);
        }
    }

    /// <summary>
    /// Adds the columns that the version lacks. A column found in place was added by an upgrade before, so its values
    /// are the player's and are left alone. True when the power-up counters were added.
    /// </summary>
    private bool AlterTables(int version)
    {
        Log.Info("Alter Tables called, upgrade db for new version");
        if (version < VersionWithAvatars)
        {
            AddTableColumn("UserProfile", "afId", "VARCHAR", "''");
            AddTableColumn("UserProfile", "avatar", "VARCHAR", "'0'");
        }

        bool predatesPowerUps = false;
        if (version < VersionWithMorePowerUps)
        {
            foreach (string column in (string[])["du", "bomb", "x2", "shuf"])
            {
                predatesPowerUps |= AddTableColumn("UserProfile", column, "INT", "0");
            }
        }

        if (version < VersionWithWholePrices)
        {
            AddTableColumn("IAPProductDef", "priceInt", "INT", "1");
        }

        return predatesPowerUps;
    }

    /// <summary>Adds the column unless it is there, and gives every row the first value. False when it was there.</summary>
    private bool AddTableColumn(string tableName, string fieldName, string fieldType, string firstValue)
    {
        if (dbConn.GetTableInfo(tableName).Exists(column => column.Name == fieldName))
        {
            return false;
        }

        dbConn.Execute($"Alter Table {tableName} add column {fieldName} {fieldType}");
        dbConn.Execute($"update {tableName} set {fieldName} = {firstValue}");
        return true;
    }

    /// <summary>Adds the new milestones. Known ones take the new reward and text, and keep the player's progress.</summary>
    private void CopyContent()
    {
        Log.Info("update MilestoneDef in DB: ");
        dbConn.CreateTable<MilestoneDef>();
        foreach (MilestoneDef packaged in newDBConn.Query<MilestoneDef>("SELECT * FROM MilestoneDef order by blockExp"))
        {
            int updated = dbConn.Execute(
                "update MilestoneDef set reward = ?, offerMsg = ? where blockExp = ?",
                packaged.reward, packaged.offerMsg, packaged.blockExp);
            if (updated == 0)
            {
                dbConn.InsertRow(packaged);
            }
        }
    }

    private void CopyConfigs()
    {
        Log.Info("Copy Configs called ");
        RebuildTable(GetFeaturesConfigsFromNewDb());
    }

    private void CopyIAPProductDef()
    {
        Log.Info("Copy IAPProductDef called ");
        RebuildTable(GetIAPProductDefFromNewDb());
    }

    private List<FeaturesConfig> GetFeaturesConfigsFromNewDb() =>
        newDBConn.Query<FeaturesConfig>("SELECT * FROM FeaturesConfig order by type");

    private List<IAPProductDef> GetIAPProductDefFromNewDb() =>
        newDBConn.Query<IAPProductDef>("SELECT * FROM IAPProductDef order by productId");

    /// <summary>Makes the table anew from <paramref name="rows"/>; without rows it stays as it is.</summary>
    private void RebuildTable<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] T>(List<T> rows)
    {
        if (rows.Count > 0)
        {
            dbConn.DropTable<T>();
            dbConn.CreateTable<T>();
            dbConn.InsertRows(rows);
        }
    }
}

using System.Globalization;
using SQLite;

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
            int version = GetDatabaseVersion();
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

    public int GetDatabaseVersion() => dbConn.ExecuteScalar<int>("PRAGMA user_version");

    public void UpdateDatabaseVersion(int user_version) =>
        dbConn.Execute("PRAGMA user_version=" + user_version.ToString(CultureInfo.InvariantCulture));

    private void UpgradeFrom(int version)
    {
        dbConn.RunInTransaction(() =>
        {
            AlterTables(version);
            CopyContent();
            CopyConfigs();
            CopyIAPProductDef();
            UpdateDatabaseVersion(Constants.DatabaseVersion);
        });

        if (version < VersionWithMorePowerUps)
        {
            // The stored quests predate the new power-ups.
            PreferenceStore.DeleteKey(PrefKeys.dailyQuestDtKey);
            PreferenceStore.DeleteKey(PrefKeys.dailyQuestDataKey);
        }
    }

    private void AlterTables(int version)
    {
        Log.Info("Alter Tables called, upgrade db for new version");
        if (version < VersionWithAvatars)
        {
            AddTableColumn("UserProfile", "afId", "VARCHAR");
            AddTableColumn("UserProfile", "avatar", "VARCHAR");
            dbConn.Execute("update UserProfile set afId = '', avatar = '0'");
        }

        if (version < VersionWithMorePowerUps)
        {
            foreach (string column in (string[])["du", "bomb", "x2", "shuf"])
            {
                AddTableColumn("UserProfile", column, "INT");
            }

            dbConn.Execute("update UserProfile set du = 0, bomb = 0, x2 = 0, shuf = 0");
        }

        if (version < VersionWithWholePrices)
        {
            AddTableColumn("IAPProductDef", "priceInt", "INT");
            dbConn.Execute("update IAPProductDef set priceInt = 1");
        }
    }

    private void AddTableColumn(string tableName, string fieldName, string fieldType)
    {
        if (dbConn.GetTableInfo(tableName).TrueForAll(column => column.Name != fieldName))
        {
            dbConn.Execute($"Alter Table {tableName} add column {fieldName} {fieldType}");
        }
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
                dbConn.Insert(packaged);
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
    private void RebuildTable<T>(List<T> rows)
    {
        if (rows.Count > 0)
        {
            dbConn.DropTable<T>();
            dbConn.CreateTable<T>();
            dbConn.InsertAll(rows);
        }
    }
}

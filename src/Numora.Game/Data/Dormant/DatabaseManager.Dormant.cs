using System.Diagnostics.CodeAnalysis;
using SQLite;

namespace Numora.Game.Data;

// Queries and maintenance on the live tables that no flow of the game uses at present.
public sealed partial class DatabaseManager
{
    /// <summary>Whether the rows that the game cannot do without are there.</summary>
    public bool validateDB()
    {
        return Check(GetFeaturesConfig(FeaturesTypes.INTERSTITIAL_ADS) is not null, "FC are missing")
            & Check(GetFeaturesConfig(FeaturesTypes.RewardDef) is not null, "FC are missing")
            & Check(GetIAPProductListForValidation().Count > 0, "IAPs are missing");

        static bool Check(bool isThere, string complaint)
        {
            if (!isThere)
            {
                Log.Warning(complaint);
            }

            return isThere;
        }
    }

    public void resetTable<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] T>()
    {
        try
        {
            dbConn.DropTable<T>();
            dbConn.CreateTable<T>();
        }
        catch (SQLiteException failure)
        {
            LogTableFailure(failure);
        }
    }

    /// <summary>The first column of every row of a query. A failure is logged and yields no rows.</summary>
    public List<string?> RunSql(string sql) => RunServerSql(sql, SQLiteOpenFlags.ReadOnly);

    // Features

    public void DelFeaturesConfig() => dbConn.DeleteAll<FeaturesConfig>();

    public FeaturesConfig? GetNextRewardedBaseVideoNetwork() => NextAdNetwork(firstType: 1, lastType: 10);

    public FeaturesConfig? GetNextInterstitialNetwrok() =>
        NextAdNetwork(FeaturesTypes.MOPUB_INTERSTITIAL_ADS, FeaturesTypes.INTERSTITIAL_ADS);

    /// <summary>The active network of the best rank (tag 1) that has rested for its minutes (tag 2).</summary>
    private FeaturesConfig? NextAdNetwork(int firstType, int lastType) => First<FeaturesConfig>(
        """
        SELECT * FROM FeaturesConfig
        where type between ? and ? and status > 0 and DATETIME(dt, '+' || tag2 || ' minutes') < ? order by tag1 limit 1
        """,
        firstType, lastType, DateText.Now);

    // Products

    /// <summary>The first product of an <see cref="IAPProductType"/> in the shop's order.</summary>
    public IAPProductDef? GetIAPProductByType(int type) => Products("type = ? ORDER BY iapOrder limit 1", type).FirstOrDefault();

    // Milestones, versions and level bands

    public List<MilestoneDef> GetAllMileStoneDefById() =>
        dbConn.Query<MilestoneDef>("SELECT * FROM MilestoneDef order by blockExp");

    public void DelAppVersions() => dbConn.DeleteAll<AppVersions>();

    public void SaveAppVersions(AppVersions appVersion) => dbConn.InsertOrReplaceRow(appVersion);

    public UserLevelDef? GetUserLevelDef(int levelId) => dbConn.Find<UserLevelDef>(levelId);

    public UserLevelDef? GetUserLevelDefByScore(int score) =>
        First<UserLevelDef>("SELECT * FROM UserLevelDef where ? between startScore and endScore", score);

    /// <summary>The level bands of the content database.</summary>
    public List<UserLevelDef> GetUserLevelDef() => newDBConn.Query<UserLevelDef>("SELECT * FROM UserLevelDef order by id");

    public void CopyUserLevelDef()
    {
        Log.Info("CopyUserLevelDef called ");
        try
        {
            dbConn.InTransaction(() => RebuildTable(GetUserLevelDef()));
            Log.Info("Copying new UserLevelDef done ");
        }
        catch (SQLiteException failure)
        {
            Log.Error(failure.Message);
        }
    }

    // The daily-reward calendar

    public DailyRewardDef? GetDailyRewardById(int id) => dbConn.Find<DailyRewardDef>(id);

    public List<DailyRewardDef> GetDailyRewardsList() =>
        dbConn.Query<DailyRewardDef>("SELECT * FROM DailyRewardDef order by itemOrder");

    public void DelDailyRewardDef() => dbConn.DeleteAll<DailyRewardDef>();

    public void UpdateDailyRewardDef(DailyRewardDef obj) => dbConn.UpdateRow(obj);

    public DailyRewardDef? GetAvailedDailyRewardToday() =>
        First<DailyRewardDef>("SELECT * FROM DailyRewardDef where availedDt >= ?", DateText.Format(Clock.Today));

    /// <summary>Marks every day up to the profile's last daily reward as taken.</summary>
    public void UpdateDailyRewardsWithAsUserProfile()
    {
        if (Globals.userProfile is { } profile)
        {
            bool isDated = DateText.Parse(profile.lastDRAvailedDT) > DateText.Parse(Constants.DefaultDateTime);
            dbConn.Execute(
                "update DailyRewardDef set isAvailed = ?, availedDt = ? where id <= ?",
                Status.YES, isDated ? profile.lastDRAvailedDT : DateText.Now, profile.lastDRAvailedID);
        }
    }

    /// <summary>Marks the listed days as taken, matching them by their place in the month.</summary>
    public void updateExistingDailyRewardDef(IEnumerable<DailyRewardDef> objList)
    {
        foreach (DailyRewardDef day in objList)
        {
            dbConn.Execute(
                "update DailyRewardDef set isAvailed = ?, availedDt = ? where year = ? and monthNo = ? and itemOrder = ?",
                Status.YES, day.availedDt, day.year, day.monthNo, day.itemOrder);
        }
    }
}

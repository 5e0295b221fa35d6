using System.Globalization;

namespace Numora.Game.Core;

// Requests and helpers that nothing uses at present.
public sealed partial class AppManager
{
    public void getFrndsProfile(CallBackDelegate callBackMethod)
    {
        if (PlatformServices.Facebook.IsLoggedIn)
        {
            Send(Constants.GetFrndsProfile, ProfileManager, null, callBackMethod);
        }
        else
        {
            callBackMethod(Constants.Failure, null);
        }
    }

    public void GetGiftsFromCloud(int type, CallBackDelegate callBackMethod)
    {
        Globals.CurrentGiftFetchType = type;
        Send(Constants.GetGifts, "giftMgr", Json.Write(new GiftsQuery(type)), callBackMethod);
    }

    public void GetFriendsHavingLevelPacksFromCloud(CallBackDelegate callBackMethod) =>
        Send(Constants.GetDesignedLevelPack, "levelDesignMgr", null, callBackMethod);

    public void SaveConnectedMatrix(string matrix) => Send(Constants.SaveConnectedMatrix, "ConnectedMatrixMgr", matrix);

    public void getSqlsDefFromCloud()
    {
        string updatedAt = DatabaseManager.instance.GetSqlsWithMaxTs()?.updatedAt ?? Constants.DefaultDateTime;
        Send(Constants.GetSqlsDef, "miscMgr", Json.Write(new ChangesQuery(updatedAt)));
    }

    public UserLevelDef? getUserLevelDef(int userLevel) => DatabaseManager.instance.GetUserLevelDef(userLevel);

    public ColorThemes GetColorThemes() => Utillites.getColorThemes();

    /// <summary>Shows a developer that reports reach the crash reporter.</summary>
    public void TestCrash()
    {
        PlatformServices.Crashes.Note("Test log line");
        PlatformServices.Crashes.Record(new InvalidOperationException("Test failure"));
    }

    /// <summary>A developer's check of two conversions: a price as the store writes it, and a score as it is stored.</summary>
    /// <returns>What was logged.</returns>
    public static string test()
    {
        const string SamplePrice = "1.99";
        string report = $"{decimal.Parse(SamplePrice, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture)}\n"
            + AbbreviationUtility.ScoreBigIntToString(long.MaxValue);
        Log.Info(report);
        return report;
    }

    /// <summary>The first column of the query's rows, one to a line.</summary>
    public string RunSql(string sql) => string.Concat(DatabaseManager.instance.RunSql(sql).Select(row => row + "\n"));
}

using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Numora.Game.Core;

// Sessions, the end of a game, and the periodic fetch of the configuration.
public sealed partial class AppManager
{
    private const int LongestIgnoredSessionSeconds = 15;
    private const int LongSessionSeconds = 180;

    private static readonly TimeSpan SchedulerPause = TimeSpan.FromSeconds(60);

    public void userSessionStarts()
    {
        Globals.userSession = new UserSession { sDt = Clock.Now };
        PreferenceStore.SetInt(PrefKeys.SessionsSinceDiscount, PreferenceStore.GetInt(PrefKeys.SessionsSinceDiscount) + 1);
        setupUserProfile();
        APIScheduler();
    }

    /// <summary>Closes the running session, and uploads it while the session feature is on.</summary>
    public void syncUserSession(bool fromBG)
    {
        if (isFeatureAvailable(FeaturesTypes.UserSession))
        {
            UserSession session = Globals.userSession;
            session.eDt = Clock.Now;
            session.sDt = session.sDt == default ? session.eDt : session.sDt;
            session.time = Math.Round((session.eDt - session.sDt).TotalSeconds);

            // The empty session closed at start-up tells the server of a launch; a mere glance at the game is not reported.
            if (session.time is 0 or > LongestIgnoredSessionSeconds)
            {
                Send(Constants.saveUserSession, "analyticsMgr", SessionReport(session));
            }

            if (fromBG && session.time > LongSessionSeconds)
            {
                updateUserProfileToCloud(false);
            }
        }

        HandleAppOpenEvent();
    }

    /// <summary>
    /// Makes a finished game the end of its session. Offline the session runs on, and its next close carries the game.
    /// </summary>
    public void syncUserSessionOnLevelComplete()
    {
        if (Utillites.isInternetAvailable() && (GetFeaturesConfig(FeaturesTypes.UserSession)?.IntTag(1) ?? Status.YES) > 0)
        {
            syncUserSession(false);
            userSessionStarts();
        }
    }

    /// <summary>Books the end of a game that lasted <paramref name="playTime"/> seconds.</summary>
    public void GameOver(int playTime, bool isGameReset)
    {
        SaveAndReport(Globals.userProfile);
        DatabaseManager.instance.TryWrite(DatabaseManager.instance.ResetMilestones);
        Globals.userSession.level++;
        Globals.userSession.playTime += playTime;
        syncUserSessionOnLevelComplete();
        logAnalyticsEvents(isGameReset ? "Game_Reset" : "Game_Over", true);
    }

    /// <summary>Makes the periodic server calls that are due; runs at most once a minute.</summary>
    public void APIScheduler()
    {
        if ((Clock.Now - Globals.lastAPISchRunDT).Duration() < SchedulerPause)
        {
            return;
        }

        Globals.lastAPISchRunDT = Clock.Now;
        if (doCallAPI(FeaturesTypes.FeaturesConfig))
        {
            getFeaturesConfigFromCloud(false);
        }

        if (doCallAPI(FeaturesTypes.SqlsDef) && doCallAPI(FeaturesTypes.UserProgress))
        {
            LocateIfUnknown();
        }

        PreferenceStore.Flush();
    }

    /// <summary>Asks for the feature rows that changed since the newest one stored.</summary>
    public void getFeaturesConfigFromCloud(bool onlyFetchDailyRewards)
    {
        string updatedAt = DatabaseManager.instance.GetFeaturesConfigMaxTs()?.updatedAt ?? Constants.DefaultDateTime;
        Send(Constants.GetConfigs, "configMgr", Json.Write(new ConfigsQuery(updatedAt, onlyFetchDailyRewards.ToString())));
    }

    /// <summary>Runs the active statements that the server has sent, in their order.</summary>
    public void runSqls()
    {
        foreach (SqlsDef statement in DatabaseManager.instance.GetSqlsDef())
        {
            DatabaseManager.instance.ExecuteSql(statement.sqlText);
        }
    }

    /// <summary>The session as the server wants it: its two dates come last, as times of day.</summary>
    internal static string SessionReport(UserSession session)
    {
        JsonObject report = JsonSerializer.SerializeToNode(session, Json.TypeInfo<UserSession>())!.AsObject();
        foreach ((string key, DateTime date) in new[] { (nameof(session.sDt), session.sDt), (nameof(session.eDt), session.eDt) })
        {
            report.Remove(key);
            report.Add(key, date.ToString("HH:mm:ss", CultureInfo.InvariantCulture));
        }

        return Json.Write(report);
    }
}

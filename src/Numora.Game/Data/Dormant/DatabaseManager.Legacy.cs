/*
 * Rebuilds an earlier profile table in the current shape, and edits or refills the level,
 * test-user, purge and advert tables, working on the shared connection dbConn. The rebuild reads
 * the old row, recreates the table and stores what Converted makes of that row, in one
 * transaction. It and the star rating log a database failure and return, while GiveReward and the
 * one-line writes let it reach the caller. Deleting and saving are separate statements, so a
 * refill that must not stop halfway needs a transaction around both.
 */
using System.Globalization;
using SQLite;

namespace Numora.Game.Data;

// Operations on the tables of the level-based game (content/legacy.sql), which no flow uses at present.
public sealed partial class DatabaseManager
{
    private const int TutorialFinished = 10;

    /// <summary>Rebuilds the profile table of the earlier generation, with the board and the diamonds of its save file.</summary>
    public void updateUserProfileAndGameData()
    {
        try
        {
            dbConn.InTransaction(() =>
            {
                // Read before the drop, which destroys the row; without a profile the new table
                // stays empty.
                UserProfile? old = GetUserProfile();
                dbConn.DropTable<UserProfile>();
                dbConn.CreateTable<UserProfile>();
                if (old is not null)
                {
                    SaveUserProfile(Converted(old));
                    PreferenceStore.SetInt(PrefKeys.tutorialStateKey, TutorialFinished);
                }
            });
        }
        catch (Exception failure) when (failure is SQLiteException or FormatException)
        {
            // InTransaction has already rolled back the drop, so the old table and its row are
            // still there.
            Log.Error("updateUserProfileAndGameData DB: ", failure);
        }
    }

    private static UserProfile Converted(UserProfile old)
    {
        // Only the values copied below outlive the rebuild; other members keep their defaults.
        var profile = new UserProfile();
        profile.populateDefaultValues();
        profile.userId = old.userId;
        profile.score = Padded(old.score);
        profile.maxScore = Padded(old.maxScore);
        profile.savedGame = OldPlayersDataManager.getSaveGameData();
        profile.stars = OldPlayersDataManager.getDiaQty();
        return profile;

        // Null counts as 0, but an empty text or "1.5" throws FormatException, which ends the
        // whole conversion.
        static string Padded(string? score) =>
            AbbreviationUtility.ScoreBigIntToString(BigInteger.Parse(score ?? "0", CultureInfo.InvariantCulture));
    }

    /// <summary>Adds hints and pauses. It fails unless the profile table still has that game's two columns for them.</summary>
    public void GiveReward(int hints, int pauses)
    {
        dbConn.Execute(
            "update UserProfile set remainingHints = remainingHints + ?, remainingPauses = remainingPauses + ?", hints, pauses);
        Globals.TakeProfile(GetUserProfile()!);
    }

    /// <summary>Rates the played levels that have no stars yet by their time.</summary>
    public void adjustUserStarsInGameLevel()
    {
        try
        {
            // The first match wins, so the limits must rise from star3Time to star1Time: with 30,
            // 60 and 90, a time of 45 gives 2 stars, and 100 leaves 0.
            dbConn.Execute("""
                update GameLevel
                set stars = case when time <= star3Time then 3 when time <= star2Time then 2
                                 when time <= star1Time then 1 else 0 end
                where time > 0 and stars = 0
                """);
        }
        catch (SQLiteException failure)
        {
            Log.Error(failure.Message);
        }
    }

    /// <summary>The comma-joined ids of ten levels, from <paramref name="levelNo"/> on.</summary>
    public string getNextNthLevelIds(int levelNo) => string.Join(',', dbConn.QueryScalars<string>(
        "SELECT id FROM GameLevel where levelNo between ? and ? order by levelNo", levelNo, levelNo + 9));

    /// <summary>
    /// Played levels still without stars go too, so adjustUserStarsInGameLevel must run first to
    /// keep those it can rate.
    /// </summary>
    public void DeleteProductionLevels() => dbConn.Execute("delete from GameLevel where stars = 0");

    public void UnlockLevelsForTestUser() => dbConn.Execute("update GameLevel set isLocked = -100, status = 50");

    public int isTestUser() => Status.NO;

    public void DelTestUsers() => dbConn.DeleteAll<TestUser>();

    /// <summary>
    /// The inserts share one transaction, so a failing row undoes the whole list.
    /// </summary>
    public void SaveTestUsers(IEnumerable<TestUser> record) => dbConn.InsertRows(record);

    public void DelPurgeSqls() => dbConn.Execute("delete from PurgeOldDataSqls");

    public void SavePurgeSqls(SqlsDef purgeSqls) => dbConn.InsertOrReplaceRow(purgeSqls);

    public void DelLevelCompleteAdvertDef() => dbConn.DeleteAll<LevelCompleteAdvertDef>();

    public void SaveLevelCompleteAdvertDef(IEnumerable<LevelCompleteAdvertDef> obj) => dbConn.InsertRows(obj);

    public LevelCompleteAdvertDef? GetLevelCompleteAdvertDef(int type) =>
        First<LevelCompleteAdvertDef>("SELECT * FROM LevelCompleteAdvertDef where type = ?", type);

    public void DelLevelCompleteAdvertContentDef() => dbConn.DeleteAll<LevelCompleteAdvertContentDef>();

    public void SaveLevelCompleteAdvertContentDef(LevelCompleteAdvertContentDef obj) => dbConn.InsertOrReplaceRow(obj);
}

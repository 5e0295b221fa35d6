using System.Globalization;
using SQLite;

namespace Numora.Server;

/// <summary>What the leaderboards know of one player. The three scores are <see cref="BigScore"/> keys.</summary>
[Table("players")]
internal sealed class Player
{
    private const int LeagueSize = 50;

    [PrimaryKey, AutoIncrement]
    public long Id { get; set; }

    public string UserId { get; set; } = "";
    public string FirstName { get; set; } = "";
    public string Country { get; set; } = "";
    public string Avatar { get; set; } = "";
    public string? FacebookId { get; set; }
    public bool Hidden { get; set; }

    /// <summary>An abandoned guest: no installation plays them and no account holds them.</summary>
    public bool Away { get; set; }

    /// <summary>The player's group: those who joined at about the same time.</summary>
    public long League { get; set; }

    /// <summary>Higher for those who joined earlier, who stand first among equal scores.</summary>
    public long Seniority { get; set; }

    public string Best { get; set; } = BigScore.Zero.Key;

    // The last week and month in which the player was seen, and the highest score reached in each.
    public int Week { get; set; }
    public string WeekBest { get; set; } = BigScore.Zero.Key;
    public int Month { get; set; }
    public string MonthBest { get; set; } = BigScore.Zero.Key;

    public static Player? Find(SQLiteConnection db, string userId) =>
        db.FindWithQuery<Player>("select * from players where userId = ?", userId);

    /// <summary>
    /// Takes the next place in the order of joining: in the newest group while fewer than its size still play there. The
    /// caller fills the player in and updates the row.
    /// </summary>
    public static Player Join(SQLiteConnection db, string userId)
    {
        long newest = db.ExecuteScalar<long>("select coalesce(max(league), 0) from players");
        int members = db.ExecuteScalar<int>("select count(*) from players where league = ? and away = 0", newest);
        var player = new Player { UserId = userId, Hidden = true, League = members < LeagueSize ? newest : newest + 1 };
        db.Insert(player, typeof(Player));
        player.Seniority = -player.Id;
        return player;
    }

    /// <summary>Writes the row back, by a statement that the writer prepares once. Its user id never changes.</summary>
    public void Store(SQLiteConnection db) => db.ExecutePrepared(
        """
        update players set firstName = ?, country = ?, avatar = ?, facebookId = ?, hidden = ?, away = ?, league = ?,
          seniority = ?, best = ?, week = ?, weekBest = ?, month = ?, monthBest = ?
        where id = ?
        """,
        FirstName, Country, Avatar, FacebookId, Hidden, Away, League, Seniority, Best, Week, WeekBest, Month, MonthBest, Id);

    /// <summary>Weeks run from Monday, and like months in UTC.</summary>
    public static int WeekOf(DateTimeOffset time) =>
        ISOWeek.GetYear(time.UtcDateTime) * 100 + ISOWeek.GetWeekOfYear(time.UtcDateTime);

    public static int MonthOf(DateTimeOffset time) => time.UtcDateTime.Year * 100 + time.UtcDateTime.Month;

    /// <summary>
    /// Books the score of the game in progress and the best score. An old best does not count for the week or month.
    /// </summary>
    public void Record(BigScore current, BigScore best, DateTimeOffset now)
    {
        BigScore reached = best.Beats(new BigScore(Best)) ? BigScore.Max(current, best) : current;
        Best = BigScore.Max(new BigScore(Best), reached).Key;
        WeekBest = BigScore.Max(Week == WeekOf(now) ? new BigScore(WeekBest) : BigScore.Zero, reached).Key;
        MonthBest = BigScore.Max(Month == MonthOf(now) ? new BigScore(MonthBest) : BigScore.Zero, reached).Key;
        (Week, Month) = (WeekOf(now), MonthOf(now));
    }

    /// <summary>
    /// Books the score of a game that ended earlier, which the game could not report then: after <see cref="Record"/>, it
    /// counts for the week and the month in which it ended, if they still run. The best score comes with the profile.
    /// </summary>
    public void RecordEnded(BigScore score, DateTimeOffset endedAt)
    {
        if (WeekOf(endedAt) == Week)
        {
            WeekBest = BigScore.Max(new BigScore(WeekBest), score).Key;
        }

        if (MonthOf(endedAt) == Month)
        {
            MonthBest = BigScore.Max(new BigScore(MonthBest), score).Key;
        }
    }
}

using System.Globalization;
using SQLite;
using SQLitePCL;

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

    /// <summary>
    /// The columns of the row that change together, as an update sets them, and their values: a statement that sets a
    /// column rewrites every index that holds it, even to the same value, and a player's boards are six indexes.
    /// </summary>
    private static readonly (string Columns, Func<Player, object?[]> Values)[] ColumnGroups =
    [
        ("firstName = ?, avatar = ?", player => [player.FirstName, player.Avatar]),
        ("country = ?", player => [player.Country]),
        ("facebookId = ?", player => [player.FacebookId]),
        ("hidden = ?, away = ?, league = ?, seniority = ?", player => [player.Hidden, player.Away, player.League, player.Seniority]),
        ("best = ?", player => [player.Best]),
        ("week = ?, weekBest = ?", player => [player.Week, player.WeekBest]),
        ("month = ?, monthBest = ?", player => [player.Month, player.MonthBest]),
    ];

    /// <summary>The row as it was read or last written, so that <see cref="Store"/> writes only what changed.</summary>
    private Player? _stored;

    /// <summary>The player of this id, read by a statement that each of the server's connections prepares once.</summary>
    public static Player? Find(SQLiteConnection db, string userId) => db.FirstPrepared(
        """
        select id, userId, firstName, country, avatar, facebookId, hidden, away, league, seniority, best, week, weekBest,
          month, monthBest
        from players where userId = ?
        """,
        row => new Player
        {
            Id = raw.sqlite3_column_int64(row, 0),
            UserId = Text(row, 1)!,
            FirstName = Text(row, 2)!,
            Country = Text(row, 3)!,
            Avatar = Text(row, 4)!,
            FacebookId = Text(row, 5),
            Hidden = raw.sqlite3_column_int(row, 6) != 0,
            Away = raw.sqlite3_column_int(row, 7) != 0,
            League = raw.sqlite3_column_int64(row, 8),
            Seniority = raw.sqlite3_column_int64(row, 9),
            Best = Text(row, 10)!,
            Week = raw.sqlite3_column_int(row, 11),
            WeekBest = Text(row, 12)!,
            Month = raw.sqlite3_column_int(row, 13),
            MonthBest = Text(row, 14)!,
        }.AsStored(),
        userId);

    private static string? Text(sqlite3_stmt row, int column) => SqliteExtensions.TextOrNull(row, column);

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
        player.AsStored();
        player.Seniority = -player.Id;
        return player;
    }

    /// <summary>
    /// Writes back what changed of the row, by statements that the writer prepares once for each set of columns: an upload
    /// that brings no new score leaves the boards' indexes as they are. Its user id never changes.
    /// </summary>
    public void Store(SQLiteConnection db)
    {
        List<string> columns = [];
        List<object?> values = [];
        foreach ((string group, Func<Player, object?[]> valuesOf) in ColumnGroups)
        {
            object?[] now = valuesOf(this);
            if (_stored is null || !now.SequenceEqual(valuesOf(_stored)))
            {
                columns.Add(group);
                values.AddRange(now);
            }
        }

        if (columns.Count > 0)
        {
            db.ExecutePrepared($"update players set {string.Join(", ", columns)} where id = ?", [.. values, Id]);
        }

        AsStored();
    }

    private Player AsStored()
    {
        _stored = (Player)MemberwiseClone();
        _stored._stored = null;
        return this;
    }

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

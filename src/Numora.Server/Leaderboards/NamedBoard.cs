using SQLite;
using SQLitePCL;

namespace Numora.Server;

/// <summary>
/// The visible players among those that a request names by their Facebook ids, and the asker: a friends board. However
/// long the list, its players are found and ordered through the index of those ids alone, which holds what ranks them,
/// in one walk along it in the order of the ids; only the rows shown are read whole. The asker stands on their own board
/// while visible, wherever their own id is named or not: the queries leave them out, and the board puts them in its
/// answers where their score places them.
/// </summary>
/// <param name="db">The server's database.</param>
/// <param name="named">The ids named.</param>
/// <param name="asker">The asker's player, if they have one.</param>
internal sealed class NamedBoard(SQLiteConnection db, FacebookIds named, Player? asker) : IBoard
{
    /// <summary>The members but the asker, each once, as the ids are. ?1 is the ids and ?2 the asker.</summary>
    private const string Members = """
        select players.id, best, seniority from json_each(?1) cross join players on facebookId = value
          where hidden = 0 and away = 0 and players.id <> ?2
        """;

    /// <summary>Ahead of, or behind, the standing in ?3 and ?4.</summary>
    private const string Ahead = "and (best > ?3 or (best = ?3 and seniority > ?4))";
    private const string Behind = "and (best < ?3 or (best = ?3 and seniority < ?4))";

    private readonly Standing? _asker = asker is { Hidden: false, Away: false } ? Standing.Of(asker) : null;

    public BigScore ScoreOf(Player player) => new(player.Best);

    public bool Holds(Player player) => player.Id == asker?.Id
        ? _asker is not null
        : Standings($"{Members} and players.id = ?3", player.Id).Count > 0;

    public List<Player> Top(int count)
    {
        List<Standing> top = Standings($"{Members} order by best desc, seniority desc limit ?3", count);
        return Rows(_asker is { } mine ? WithAsker(top, count, mine, comesBefore: mine.IsAhead) : top);
    }

    public int RankOf(Player player)
    {
        Standing at = Standing.Of(player);
        int ahead = 0;
        Run($"select count(*) from ({Members} {Ahead})", [at.Best, at.Seniority], row => ahead = raw.sqlite3_column_int(row, 0));
        return 1 + ahead + (_asker is { } mine && mine.Id != player.Id && mine.IsAhead(at) ? 1 : 0);
    }

    public List<Player> Above(Player player, int count)
    {
        Standing at = Standing.Of(player);
        List<Standing> ahead = Standings($"{Members} {Ahead} order by best, seniority limit ?5", at.Best, at.Seniority, count);
        return Rows(_asker is { } mine && mine.Id != player.Id && mine.IsAhead(at)
            ? WithAsker(ahead, count, mine, comesBefore: other => other.IsAhead(mine))
            : ahead);
    }

    public List<Player> Below(Player player, int count)
    {
        Standing at = Standing.Of(player);
        List<Standing> behind = Standings(
            $"{Members} {Behind} order by best desc, seniority desc limit ?5", at.Best, at.Seniority, count);
        return Rows(_asker is { } mine && mine.Id != player.Id && at.IsAhead(mine)
            ? WithAsker(behind, count, mine, comesBefore: mine.IsAhead)
            : behind);
    }

    /// <summary>
    /// The list with the asker in it before the first member that they come before, kept to its length: a list already
    /// full of members who all come before them is left as it is.
    /// </summary>
    private static List<Standing> WithAsker(List<Standing> members, int count, Standing mine, Predicate<Standing> comesBefore)
    {
        int place = members.FindIndex(comesBefore);
        members.Insert(place < 0 ? members.Count : place, mine);
        if (members.Count > count)
        {
            members.RemoveAt(count);
        }

        return members;
    }

    private List<Standing> Standings(string query, params object[] more)
    {
        List<Standing> found = [];
        Run(query, more, row => found.Add(new Standing(
            raw.sqlite3_column_int64(row, 0), raw.sqlite3_column_text(row, 1).utf8_to_string(), raw.sqlite3_column_int64(row, 2))));
        return found;
    }

    /// <summary>
    /// Runs a query of the members: the ids go to SQLite as the bytes they were written in, the asker after them, and then
    /// <paramref name="more"/>, all as parameters.
    /// </summary>
    private void Run(string query, object[] more, Action<sqlite3_stmt> eachRow)
    {
        db.Check(raw.sqlite3_prepare_v2(db.Handle, query, out sqlite3_stmt statement));
        using (statement)
        {
            db.Check(raw.sqlite3_bind_text(statement, 1, named.Json));
            db.Check(raw.sqlite3_bind_int64(statement, 2, asker?.Id ?? 0));
            for (int index = 0; index < more.Length; index++)
            {
                db.Check(SqliteExtensions.Bind(statement, index + 3, more[index]));
            }

            int result;
            while ((result = raw.sqlite3_step(statement)) == raw.SQLITE_ROW)
            {
                eachRow(statement);
            }

            db.Check(result, done: true);
        }
    }

    /// <summary>The whole rows of the members listed, in the list's order.</summary>
    private List<Player> Rows(List<Standing> members)
    {
        Dictionary<long, Player> found = db.Query<Player>(
            "select * from players where id in (select value from json_each(?))",
            "[" + string.Join(',', members.Select(member => member.Id)) + "]")
            .ToDictionary(player => player.Id);
        return [.. members.Select(member => found[member.Id])];
    }

    /// <summary>Where a player stands: by best score, and among equal scores by seniority.</summary>
    private readonly record struct Standing(long Id, string Best, long Seniority)
    {
        public static Standing Of(Player player) => new(player.Id, player.Best, player.Seniority);

        /// <summary>Scores are keys of digits, which compare as SQLite compares their texts.</summary>
        public bool IsAhead(Standing other) => string.CompareOrdinal(Best, other.Best) switch
        {
            > 0 => true,
            0 => Seniority > other.Seniority,
            _ => false,
        };
    }
}

using System.Globalization;
using System.Text.Json.Nodes;
using SQLite;

namespace Numora.Server;

/// <summary>One ranking of players, as the leaderboard requests read it.</summary>
internal interface IBoard
{
    BigScore ScoreOf(Player player);

    bool Holds(Player player);

    List<Player> Top(int count);

    /// <summary>The top of the board as a reply: <paramref name="render"/>, which depends on the kind asked for, of its rows.</summary>
    JsonNode TopRows(int count, int kind, Func<List<Player>, JsonNode> render) => render(Top(count));

    /// <summary>The player's place, 1 for the first; only for a player whom the board holds.</summary>
    int RankOf(Player player);

    /// <summary>The players just ahead, the nearest first.</summary>
    List<Player> Above(Player player, int count);

    /// <summary>The players just behind, the nearest first.</summary>
    List<Player> Below(Player player, int count);
}

/// <summary>
/// One ranking of the visible players who still play: by score, and among equal scores by seniority. Every query follows
/// one index.
/// </summary>
/// <param name="db">The server's database.</param>
/// <param name="scope">The SQL condition for being on the board; fixed text, never from a request.</param>
/// <param name="arguments">The values of its parameters.</param>
/// <param name="column">The column that holds the board's score.</param>
/// <param name="bands">Where a board of very many players keeps its counts of players by band of scores, if it does.</param>
/// <param name="tops">Where such a board's top list is kept between requests, and the changes that the read may have missed.</param>
internal sealed class Board(
    SQLiteConnection db, string scope, object[] arguments, string column = nameof(Player.Best), Bands? bands = null,
    (TopLists Lists, long ReadAt)? tops = null) : IBoard
{
    private string Rows => $"from players where hidden = 0 and away = 0 and {scope}";

    private string Standing => $"({column}, seniority)";

    private string BestFirst => $"order by {column} desc, seniority desc";

    public BigScore ScoreOf(Player player) => new(column switch
    {
        nameof(Player.WeekBest) => player.WeekBest,
        nameof(Player.MonthBest) => player.MonthBest,
        _ => player.Best,
    });

    public bool Holds(Player player) => db.HasRow($"select 1 {Rows} and id = ?", [.. arguments, player.Id]);

    public List<Player> Top(int count) => count <= TopLists.Longest && Kept() is { } kept
        ? kept.Rows[..Math.Min(count, kept.Rows.Count)]
        : db.Query<Player>($"select * {Rows} {BestFirst} limit {count}", arguments);

    public JsonNode TopRows(int count, int kind, Func<List<Player>, JsonNode> render) =>
        count <= TopLists.Longest && Kept() is { } kept ? kept.Reply(count, kind, render) : render(Top(count));

    /// <summary>The board's top list as it is kept, read and kept now if it was not; null for a board whose list is not.</summary>
    private TopLists.Kept? Kept()
    {
        if (bands is not { } counted || tops is not (TopLists lists, long readAt))
        {
            return null;
        }

        var list = new TopList(counted.Board, counted.Scope);
        return lists.Find(list)
            ?? lists.Keep(list, db.Query<Player>($"select * {Rows} {BestFirst} limit {TopLists.Longest}", arguments), readAt);
    }

    /// <summary>
    /// Counted as plain ranges, because SQLite would test a comparison of pairs again on every row: the players with a
    /// higher score, then those with the same score who joined earlier. With bands, the players above are the sum of the
    /// bands above the player's own and a count within it.
    /// </summary>
    public int RankOf(Player player)
    {
        string score = ScoreOf(player).Key;
        if (bands is not { } counted)
        {
            return db.ExecuteScalar<int>(
                $"select 1 + (select count(*) {Rows} and {column} > ?) + (select count(*) {Rows} and {column} = ? and seniority > ?)",
                [.. arguments, score, .. At(player)]);
        }

        string band = Bands.Of(score, player.Seniority);
        return db.ExecuteScalar<int>(
            $"""
            select 1 + (select coalesce(sum(players), 0) from boardBands where board = ? and scope = ? and band > ?)
              + (select count(*) {Rows} and {column} > ? and {column} < ?)
              + (select count(*) {Rows} and {column} = ? and seniority > ? and seniority < ?)
            """,
            [counted.Board, counted.Scope, band, .. arguments, score, Bands.End(band), .. At(player), Bands.SeniorityEnd(band)]);
    }

    public List<Player> Above(Player player, int count) =>
        db.Query<Player>($"select * {Rows} and {Standing} > (?, ?) order by {column}, seniority limit {count}", At(player));

    public List<Player> Below(Player player, int count) =>
        db.Query<Player>($"select * {Rows} and {Standing} < (?, ?) {BestFirst} limit {count}", At(player));

    private object[] At(Player player) => [.. arguments, ScoreOf(player).Key, player.Seniority];
}

/// <summary>
/// A board's row in the counts of players by band of scores, which the database keeps with every change of a player. A
/// band is the first characters of a score's key: its count of digits and its first digit. The players who have no score
/// yet, who are very many, are cut further by the order in which they joined, in runs of <see cref="TiedRun"/>.
/// </summary>
/// <param name="Board">0 for all players, 1 for a country, 2 for a week, 3 for a month.</param>
/// <param name="Scope">The country, week or month; 0 for all players.</param>
internal readonly record struct Bands(int Board, object Scope)
{
    private const int Length = 4;

    /// <summary>The bits of seniority that a run of tied players shares none of: runs of 1,024.</summary>
    private const int TiedRun = 10;

    /// <summary>Keeps the runs' numbers positive, for any seniority of a player of this millennium.</summary>
    private const long RunOffset = 1L << 40;

    /// <summary>Sorts below every band of a score, as scores hold at least one digit and so a count of at least 001.</summary>
    private const string NoScore = "0000";

    public static string Of(string scoreKey, long seniority) => scoreKey.Length >= Length
        ? scoreKey[..Length]
        : NoScore + ((seniority >> TiedRun) + RunOffset).ToString("D13", CultureInfo.InvariantCulture);

    /// <summary>Above every key in the band and below every key of a higher band, as keys hold only digits.</summary>
    public static string End(string band) => band + ":";

    /// <summary>Above the seniority of every player in the band.</summary>
    public static long SeniorityEnd(string band) => band.StartsWith(NoScore, StringComparison.Ordinal)
        ? (long.Parse(band[NoScore.Length..], CultureInfo.InvariantCulture) - RunOffset + 1) << TiedRun
        : long.MaxValue;
}

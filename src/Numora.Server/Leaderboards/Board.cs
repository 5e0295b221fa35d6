using SQLite;

namespace Numora.Server;

/// <summary>
/// One ranking of the visible players who still play: by score, and among equal scores by seniority. Every query follows
/// one index.
/// </summary>
/// <param name="db">The server's database.</param>
/// <param name="scope">The SQL condition for being on the board; fixed text, never from a request.</param>
/// <param name="arguments">The values of its parameters.</param>
/// <param name="column">The column that holds the board's score.</param>
/// <param name="bands">Where a board of very many players keeps its counts of players by band of scores, if it does.</param>
internal sealed class Board(
    SQLiteConnection db, string scope, object[] arguments, string column = nameof(Player.Best), Bands? bands = null)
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

    public List<Player> Top(int count) => db.Query<Player>($"select * {Rows} {BestFirst} limit {count}", arguments);

    /// <summary>
    /// Counted as plain ranges, because SQLite would test a comparison of pairs again on every row: the players with a
    /// higher score, then those with the same score who joined earlier. With bands, the higher scores are the sum of the
    /// bands above the player's own and a count within it.
    /// </summary>
    public int RankOf(Player player)
    {
        string score = ScoreOf(player).Key;
        string ties = $"(select count(*) {Rows} and {column} = ? and seniority > ?)";
        if (bands is not { } counted)
        {
            return db.ExecuteScalar<int>($"select 1 + (select count(*) {Rows} and {column} > ?) + {ties}",
                [.. arguments, score, .. At(player)]);
        }

        string band = Bands.Of(score);
        return db.ExecuteScalar<int>(
            $"""
            select 1 + (select coalesce(sum(players), 0) from boardBands where board = ? and scope = ? and band > ?)
              + (select count(*) {Rows} and {column} > ? and {column} < ?) + {ties}
            """,
            [counted.Board, counted.Scope, band, .. arguments, score, Bands.End(band), .. At(player)]);
    }

    /// <summary>The players just ahead, the nearest first.</summary>
    public List<Player> Above(Player player, int count) =>
        db.Query<Player>($"select * {Rows} and {Standing} > (?, ?) order by {column}, seniority limit {count}", At(player));

    /// <summary>The players just behind, the nearest first.</summary>
    public List<Player> Below(Player player, int count) =>
        db.Query<Player>($"select * {Rows} and {Standing} < (?, ?) {BestFirst} limit {count}", At(player));

    private object[] At(Player player) => [.. arguments, ScoreOf(player).Key, player.Seniority];
}

/// <summary>
/// A board's row in the counts of players by band of scores, which the database keeps with every change of a player. A
/// band is the first characters of a score's key: its count of digits and its first digit.
/// </summary>
/// <param name="Board">0 for all players, 1 for a country, 2 for a week, 3 for a month.</param>
/// <param name="Scope">The country, week or month; 0 for all players.</param>
internal readonly record struct Bands(int Board, object Scope)
{
    private const int Length = 4;

    public static string Of(string scoreKey) => scoreKey[..Math.Min(Length, scoreKey.Length)];

    /// <summary>Above every key in the band and below every key of a higher band, as keys hold only digits.</summary>
    public static string End(string band) => band + ":";
}

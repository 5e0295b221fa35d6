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
internal sealed class Board(SQLiteConnection db, string scope, object[] arguments, string column = nameof(Player.Best))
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

    /// <summary>Counted as two plain ranges, because SQLite would test a comparison of pairs again on every row.</summary>
    public int RankOf(Player player) => 1
        + db.ExecuteScalar<int>($"select count(*) {Rows} and {column} > ?", [.. arguments, ScoreOf(player).Key])
        + db.ExecuteScalar<int>($"select count(*) {Rows} and {column} = ? and seniority > ?", At(player));

    /// <summary>The players just ahead, the nearest first.</summary>
    public List<Player> Above(Player player, int count) =>
        db.Query<Player>($"select * {Rows} and {Standing} > (?, ?) order by {column}, seniority limit {count}", At(player));

    /// <summary>The players just behind, the nearest first.</summary>
    public List<Player> Below(Player player, int count) =>
        db.Query<Player>($"select * {Rows} and {Standing} < (?, ?) {BestFirst} limit {count}", At(player));

    private object[] At(Player player) => [.. arguments, ScoreOf(player).Key, player.Seniority];
}

using SQLite;

namespace Numora.Server;

/// <summary>
/// The visible players among those that a request names by their Facebook ids, and the asker: a friends board. However
/// long the list, its players are found and ordered through the index of those ids alone, which holds what ranks them;
/// only the rows shown are read whole.
/// </summary>
/// <param name="db">The server's database.</param>
/// <param name="facebookIds">The ids named, as a JSON array of texts.</param>
/// <param name="asker">The asker's player, if they have one.</param>
internal sealed class NamedBoard(SQLiteConnection db, string facebookIds, Player? asker) : IBoard
{
    /// <summary>Each member once, an id named twice or the asker named too included.</summary>
    private const string Members = """
        (select players.id, best, seniority from json_each(?) cross join players on facebookId = value
          where hidden = 0 and away = 0
        union select id, best, seniority from players where id = ? and hidden = 0 and away = 0)
        """;

    private object[] Named => [facebookIds, asker?.Id ?? 0];

    public BigScore ScoreOf(Player player) => new(player.Best);

    /// <summary>The asker stands on their own friends board while they are visible.</summary>
    public bool Holds(Player player) => player.Id == asker?.Id
        ? player is { Hidden: false, Away: false }
        : db.HasRow($"select 1 from {Members} where id = ?3", [.. Named, player.Id]);

    public List<Player> Top(int count) =>
        Rows($"select id from {Members} order by best desc, seniority desc limit ?", [.. Named, count]);

    public int RankOf(Player player) => 1 + db.ExecuteScalar<int>(
        $"select count(*) from {Members} where best > ?3 or (best = ?3 and seniority > ?4)",
        [.. Named, player.Best, player.Seniority]);

    public List<Player> Above(Player player, int count) => Rows(
        $"select id from {Members} where best > ?3 or (best = ?3 and seniority > ?4) order by best, seniority limit ?5",
        [.. Named, player.Best, player.Seniority, count]);

    public List<Player> Below(Player player, int count) => Rows(
        $"select id from {Members} where best < ?3 or (best = ?3 and seniority < ?4) order by best desc, seniority desc limit ?5",
        [.. Named, player.Best, player.Seniority, count]);

    /// <summary>The whole rows of the members that the query lists, in its order.</summary>
    private List<Player> Rows(string query, object[] arguments)
    {
        List<long> ids = db.QueryScalars<long>(query, arguments);
        Dictionary<long, Player> found = db.Query<Player>(
            "select * from players where id in (select value from json_each(?))", "[" + string.Join(',', ids) + "]")
            .ToDictionary(player => player.Id);
        return [.. ids.Select(id => found[id])];
    }
}

using SQLite;

namespace Numora.Server;

/// <summary>
/// The visible players among those that a request names by their Facebook ids, and the asker: a friends board. However
/// long the list, it is found through the index of those ids in one query and ranked in memory, by best score and then
/// by seniority as every board is; only the rows shown are read whole.
/// </summary>
internal sealed class NamedBoard : IBoard
{
    private readonly SQLiteConnection _db;

    /// <summary>The members, the first first.</summary>
    private readonly List<Standing> _ranked;
    private readonly Dictionary<long, int> _placeOf;

    /// <param name="db">The server's database.</param>
    /// <param name="facebookIds">The ids named, as a JSON array of texts.</param>
    /// <param name="asker">The asker's player, if they have one.</param>
    public NamedBoard(SQLiteConnection db, string facebookIds, Player? asker)
    {
        _db = db;
        IEnumerable<Standing> named = db.Query<Standing>(
            """
            select players.id, best, seniority from json_each(?) cross join players on facebookId = value
            where hidden = 0 and away = 0
            """,
            facebookIds);
        if (asker is { Hidden: false, Away: false })
        {
            named = named.Append(new Standing { Id = asker.Id, Best = asker.Best, Seniority = asker.Seniority });
        }

        // An id named twice, or a player named and asking, stands once.
        _ranked = [.. named.DistinctBy(standing => standing.Id)];
        _ranked.Sort(static (one, other) => other.CompareTo(one));
        _placeOf = _ranked.Select((standing, index) => (standing.Id, index)).ToDictionary();
    }

    public BigScore ScoreOf(Player player) => new(player.Best);

    public bool Holds(Player player) => _placeOf.ContainsKey(player.Id);

    public List<Player> Top(int count) => Rows(_ranked.Take(count));

    public int RankOf(Player player) => _placeOf[player.Id] + 1;

    public List<Player> Above(Player player, int count)
    {
        int place = _placeOf[player.Id];
        return Rows(_ranked[Math.Max(0, place - count)..place].AsEnumerable().Reverse());
    }

    public List<Player> Below(Player player, int count) => Rows(_ranked.Skip(_placeOf[player.Id] + 1).Take(count));

    /// <summary>The whole rows of these members, in this order.</summary>
    private List<Player> Rows(IEnumerable<Standing> members)
    {
        long[] ids = [.. members.Select(member => member.Id)];
        Dictionary<long, Player> found = _db.Query<Player>(
            "select * from players where id in (select value from json_each(?))", Json(ids)).ToDictionary(player => player.Id);
        return [.. ids.Select(id => found[id])];
    }

    private static string Json(long[] ids) => "[" + string.Join(',', ids) + "]";

    /// <summary>What ranks a member.</summary>
    private sealed class Standing : IComparable<Standing>
    {
        public long Id { get; set; }
        public string Best { get; set; } = "";
        public long Seniority { get; set; }

        public int CompareTo(Standing? other) => other is null ? 1
            : string.CompareOrdinal(Best, other.Best) is var byScore and not 0 ? byScore : Seniority.CompareTo(other.Seniority);
    }
}

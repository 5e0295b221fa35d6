using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Nodes;
using SQLite;

namespace Numora.Server;

/// <summary>
/// The top rows of the large boards, kept between requests. Few writes change them: a change of one of the players shown,
/// or of a player who now stands above the last of them. The writer tells of every player that it changed once the change
/// is durable and before it answers, and the lists that the change reaches are dropped then; so a list kept here is never
/// older than a write that was answered before it was asked for.
/// </summary>
internal sealed class TopLists
{
    /// <summary>The largest list kept; a shorter one is served from its beginning.</summary>
    public const int Longest = 100;

    /// <summary>
    /// The most lists kept at once, a few for every country there is. A player may name any country in a profile, and
    /// every commit looks through each list kept: when they are all taken, they are all dropped and kept again as asked.
    /// </summary>
    public const int MostKept = 1024;

    private readonly Lock _lock = new();
    private readonly Dictionary<TopList, Kept> _kept = [];

    /// <summary>Counts the commits that changed players, so that a list read before one of them is not kept after it.</summary>
    private long _changes;

    public TopLists(ServerDatabase database) => database.PlayersChanged += Changed;

    /// <summary>What a list read now must be kept with: the changes made so far.</summary>
    public long Now
    {
        get
        {
            lock (_lock)
            {
                return _changes;
            }
        }
    }

    public Kept? Find(TopList list)
    {
        lock (_lock)
        {
            return _kept.GetValueOrDefault(list);
        }
    }

    /// <summary>
    /// Keeps the list's first <see cref="Longest"/> players, read in a transaction that began after <see cref="Now"/>
    /// gave <paramref name="readAt"/>, and returns it as kept; or as it is, when a change came between. A list that holds
    /// nobody is not kept: anyone may name the country of a board, and a name that no player has must not stay in memory,
    /// where every commit looks through it.
    /// </summary>
    public Kept Keep(TopList list, List<Player> rows, long readAt)
    {
        var kept = new Kept(rows);
        lock (_lock)
        {
            if (readAt == _changes && rows.Count > 0)
            {
                if (_kept.Count >= MostKept && !_kept.ContainsKey(list))
                {
                    _kept.Clear();
                }

                _kept[list] = kept;
            }
        }

        return kept;
    }

    /// <summary>On the writer's thread, after the commit: drops the lists that the changed players reach.</summary>
    private void Changed(SQLiteConnection db, IReadOnlyCollection<long> changed)
    {
        lock (_lock)
        {
            _changes++;
            if (_kept.Count == 0)
            {
                return;
            }
        }

        // Read outside the lock, which readers wait for: as the writer reads, nothing changes them meanwhile.
        List<Player> now = db.Query<Player>(
            "select * from players where id in (select value from json_each(?))", "[" + string.Join(',', changed) + "]");
        lock (_lock)
        {
            foreach (TopList list in _kept.Where(kept => kept.Value.IsReachedBy(kept.Key, changed, now)).Select(kept => kept.Key).ToList())
            {
                _kept.Remove(list);
            }
        }
    }

    /// <summary>One list as it was read, and the replies made of it, which are written once for each kind of board.</summary>
    public sealed class Kept(List<Player> rows)
    {
        private readonly HashSet<long> _shown = [.. rows.Select(player => player.Id)];
        private readonly ConcurrentDictionary<(int Count, int Kind), JsonElement> _replies = [];

        public List<Player> Rows { get; } = rows;

        /// <summary>The reply of the first <paramref name="count"/> players, as <paramref name="render"/> writes it.</summary>
        public JsonNode Reply(int count, int kind, Func<List<Player>, JsonNode> render) =>
            JsonArray.Create(_replies.GetOrAdd((count, kind), _ =>
                JsonSerializer.SerializeToElement(render(Rows[..Math.Min(count, Rows.Count)]), ServerJson.Default.JsonNode)))!;

        /// <summary>
        /// Whether any of the changes can alter the list: one of its players changed or left, or a player of its board now
        /// stands above its last, or anywhere on it while it holds fewer than it may.
        /// </summary>
        public bool IsReachedBy(TopList list, IReadOnlyCollection<long> changed, List<Player> now) =>
            changed.Any(_shown.Contains)
            || now.Any(player => list.Holds(player) && (Rows.Count < Longest || list.Beats(player, Rows[^1])));
    }
}

/// <summary>One large board, as its top list is kept: which players it holds and how it orders them.</summary>
/// <param name="Board">As its bands are counted: 0 for all players, 1 for a country, 2 for a week, 3 for a month.</param>
/// <param name="Scope">The country, week or month; 0 for all players.</param>
internal readonly record struct TopList(int Board, object Scope)
{
    public bool Holds(Player player) => !player.Hidden && !player.Away && Board switch
    {
        1 => player.Country == (string)Scope,
        2 => player.Week == (int)Scope,
        3 => player.Month == (int)Scope,
        _ => true,
    };

    /// <summary>Whether the one stands above the other: by score, and among equal scores by seniority.</summary>
    public bool Beats(Player one, Player other) =>
        string.CompareOrdinal(ScoreOf(one), ScoreOf(other)) is var byScore && byScore != 0
            ? byScore > 0
            : one.Seniority > other.Seniority;

    private string ScoreOf(Player player) => Board switch
    {
        2 => player.WeekBest,
        3 => player.MonthBest,
        _ => player.Best,
    };
}

using System.Text.Json.Nodes;
using SQLite;

namespace Numora.Server;

/// <summary>Answers the two leaderboard requests.</summary>
internal sealed class Leaderboards(SQLiteConnection db, Ownership ownership, TimeProvider time)
{
    private const int TopRows = 100;

    /// <summary>A relative board shows this many players on either side, and more of the one where the other runs out.</summary>
    private const int NeighboursPerSide = 3;
    private const int Neighbours = 2 * NeighboursPerSide;

    public JsonArray List(GameRequest request)
    {
        (BoardKind kind, Board board, Player? player) = Open(request);
        if (kind < BoardKind.RelativeGroup)
        {
            return Rows(kind, board, board.Top(TopRows), firstRank: 1);
        }

        if (player is null || !board.Holds(player))
        {
            return Rows(kind, board, board.Top(Neighbours + 1), firstRank: 1);
        }

        List<Player> below = board.Below(player, Neighbours);
        List<Player> above = board.Above(player, Math.Max(NeighboursPerSide, Neighbours - below.Count));
        above.Reverse();
        return Rows(kind, board, [.. above, player, .. below.Take(Neighbours - above.Count)], board.RankOf(player) - above.Count);
    }

    /// <summary>A list of the player's row, empty when they are not on the board.</summary>
    public JsonArray OwnRow(GameRequest request)
    {
        (BoardKind kind, Board board, Player? player) = Open(request);
        return player is not null && board.Holds(player) ? Rows(kind, board, [player], board.RankOf(player)) : [];
    }

    private static JsonArray Rows(BoardKind kind, Board board, List<Player> players, int firstRank) =>
    [
        .. players.Select((player, index) => new JsonObject
        {
            ["userId"] = player.UserId,
            ["firstName"] = player.FirstName,
            ["facebookId"] = player.FacebookId,
            ["score"] = board.ScoreOf(player).ToString(),
            ["rank"] = firstRank + index,
            ["careerRank"] = "",
            ["country"] = player.Country,
            ["avatar"] = player.Avatar,
            ["type"] = (int)kind,
        }),
    ];

    private (BoardKind Kind, Board Board, Player? Player) Open(GameRequest request)
    {
        var kind = (BoardKind)request.Data.Number("lbType");
        DateTimeOffset now = time.GetUtcNow();
        Player? player = Asker(request, now);
        Board board = kind switch
        {
            BoardKind.Global or BoardKind.RelativeGlobal => new(db, "true", []),
            BoardKind.Group or BoardKind.RelativeGroup => new(db, "league = ?", [player?.League ?? NewestLeague()]),
            BoardKind.Country or BoardKind.RelativeCountry => new(db, "country = ?", [player?.Country ?? request["country"]]),
            BoardKind.Weekly => new(db, "week = ?", [Player.WeekOf(now)], nameof(Player.WeekBest)),
            BoardKind.Monthly => new(db, "month = ?", [Player.MonthOf(now)], nameof(Player.MonthBest)),
            BoardKind.Friends => Friends(request, player),
            _ => throw Refusal.Malformed("There is no leaderboard of this lbType."),
        };
        return (kind, board, player);
    }

    /// <summary>
    /// The installation's own player, or null for anyone else's. The best score and the country in the request may be
    /// newer than the last upload, and count at once.
    /// </summary>
    private Player? Asker(GameRequest request, DateTimeOffset now)
    {
        BigScore best = request.Data.Score("maxScore");
        if (!ownership.Owns(request, request.UserId) || Player.Find(db, request.UserId) is not { } player)
        {
            return null;
        }

        string country = request.Id("country") ?? player.Country;
        if (best.Beats(new BigScore(player.Best)) || country != player.Country)
        {
            player.Country = country;
            player.Record(BigScore.Zero, best, now);
            db.Update(player);
        }

        return player;
    }

    private long NewestLeague() =>
        db.ExecuteScalar<long>("select coalesce(max(league), 0) from players where hidden = 0 and away = 0");

    private Board Friends(GameRequest request, Player? player)
    {
        JsonArray ids =
            [.. request.Data.Text("fbIds", GameRequest.LargestForm).Split(',').Select(id => JsonValue.Create(id.Trim()))];
        return new Board(
            db,
            "id in (select players.id from json_each(?) cross join players on facebookId = value union select ?)",
            [ids.ToJsonString(), player?.Id ?? 0]);
    }
}

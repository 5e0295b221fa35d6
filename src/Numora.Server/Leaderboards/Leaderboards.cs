using System.Buffers;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;
using SQLite;

namespace Numora.Server;

/// <summary>Answers the two leaderboard requests, each from one read of the database.</summary>
internal sealed class Leaderboards(ServerDatabase database, ServerOptions options, ILogger<Ownership> signIns)
{
    private readonly TopLists _tops = new(database);

    private const int TopRows = 100;

    /// <summary>About what one row takes in JSON.</summary>
    private const int RowBytes = 256;

    /// <summary>A relative board shows this many players on either side, and more of the one where the other runs out.</summary>
    private const int NeighboursPerSide = 3;
    private const int Neighbours = 2 * NeighboursPerSide;

    /// <param name="alongside">Asked in the read that reads the rows, of the database as that read sees it.</param>
    public Task<(JsonNode Rows, bool Alongside)> ListAsync(GameRequest request, Func<SQLiteConnection, bool> alongside) =>
        AnswerAsync(request, alongside, (kind, board, player) =>
    {
        if (kind < BoardKind.RelativeGroup)
        {
            return board.TopRows(TopRows, (int)kind, top => Rows(kind, board, top, firstRank: 1));
        }

        if (player is null || !board.Holds(player))
        {
            return board.TopRows(Neighbours + 1, (int)kind, top => Rows(kind, board, top, firstRank: 1));
        }

        List<Player> below = board.Below(player, Neighbours);
        List<Player> above = board.Above(player, Math.Max(NeighboursPerSide, Neighbours - below.Count));
        above.Reverse();
        return Rows(kind, board, [.. above, player, .. below.Take(Neighbours - above.Count)], board.RankOf(player) - above.Count);
    });

    /// <summary>A list of the player's row, empty when they are not on the board.</summary>
    /// <param name="alongside">Asked in the read that reads the row, of the database as that read sees it.</param>
    public Task<(JsonNode Rows, bool Alongside)> OwnRowAsync(GameRequest request, Func<SQLiteConnection, bool> alongside) =>
        AnswerAsync(request, alongside, (kind, board, player) =>
            player is not null && board.Holds(player) ? Rows(kind, board, [player], board.RankOf(player)) : new JsonArray());

    /// <summary>
    /// Reads the board for the asker. When the request brings news of the asker's own player, the player's row is brought
    /// up to date first, in a short write of its own, and the board is read after it.
    /// </summary>
    private async Task<(JsonNode Rows, bool Alongside)> AnswerAsync(
        GameRequest request, Func<SQLiteConnection, bool> alongside, Func<BoardKind, IBoard, Player?, JsonNode> answer)
    {
        var kind = (BoardKind)request.Data.Number("lbType");
        if (!Enum.IsDefined(kind))
        {
            throw Refusal.Malformed("There is no leaderboard of this lbType.");
        }

        BigScore best = request.Data.Score("maxScore");
        DateTimeOffset now = options.Time.GetUtcNow();
        long readAt = _tops.Now;
        (JsonNode Rows, bool Alongside)? read = await database.ReadAsync(db => Asker(db, request) is var player
            && player is not null && IsNewer(request, best, player)
                ? null
                : ((JsonNode, bool)?)(Answer(db, request, kind, now, player, answer, readAt), alongside(db)));
        if (read is { } done)
        {
            return done;
        }

        await database.WriteAsync(db =>
        {
            if (Asker(db, request) is { } player && IsNewer(request, best, player))
            {
                player.Country = request.Id("country") ?? player.Country;
                player.Record(BigScore.Zero, best, now);
                player.Store(db);
            }

            return true;
        });
        readAt = _tops.Now;
        return await database.ReadAsync(db => (Answer(db, request, kind, now, Asker(db, request), answer, readAt), alongside(db)));
    }

    /// <param name="readAt">The changes of players made before the read began: <see cref="TopLists.Now"/>.</param>
    private JsonNode Answer(SQLiteConnection db, GameRequest request, BoardKind kind, DateTimeOffset now,
        Player? player, Func<BoardKind, IBoard, Player?, JsonNode> answer, long readAt)
    {
        if (kind == BoardKind.Friends)
        {
            using FacebookIds named = FacebookIds.Of(request.Data, "fbIds");
            return answer(kind, new NamedBoard(db, named, player), player);
        }

        (TopLists, long) tops = (_tops, readAt);
        IBoard board = kind switch
        {
            BoardKind.Global or BoardKind.RelativeGlobal => new Board(db, "true", [], bands: new Bands(0, 0), tops: tops),
            BoardKind.Group or BoardKind.RelativeGroup => new Board(db, "league = ?", [player?.League ?? NewestLeague(db)]),
            BoardKind.Country or BoardKind.RelativeCountry => Country(db, player?.Country ?? request["country"], tops),
            BoardKind.Weekly => new Board(
                db, "week = ?", [Player.WeekOf(now)], nameof(Player.WeekBest), new(2, Player.WeekOf(now)), tops),
            BoardKind.Monthly => new Board(
                db, "month = ?", [Player.MonthOf(now)], nameof(Player.MonthBest), new(3, Player.MonthOf(now)), tops),
            _ => throw new InvalidOperationException($"There is no board of kind {kind}."),
        };
        return answer(kind, board, player);
    }

    /// <summary>
    /// The rows as the protocol has them, written straight to JSON text: as nodes, a list of a hundred rows took some 150 KB
    /// for the collector. The reply holds the text, and copies it into the envelope as it stands.
    /// </summary>
    private static JsonArray Rows(BoardKind kind, IBoard board, List<Player> players, int firstRank)
    {
        var text = new ArrayBufferWriter<byte>(RowBytes * (players.Count + 1));
        using (var writer = new Utf8JsonWriter(text))
        {
            writer.WriteStartArray();
            for (int index = 0; index < players.Count; index++)
            {
                Player player = players[index];
                writer.WriteStartObject();
                writer.WriteString("userId", player.UserId);
                writer.WriteString("firstName", player.FirstName);
                writer.WriteString("facebookId", player.FacebookId);
                writer.WriteString("score", board.ScoreOf(player).ToString());
                writer.WriteNumber("rank", firstRank + index);
                writer.WriteString("careerRank", "");
                writer.WriteString("country", player.Country);
                writer.WriteString("avatar", player.Avatar);
                writer.WriteNumber("type", (int)kind);
                writer.WriteEndObject();
            }

            writer.WriteEndArray();
        }

        return JsonArray.Create(JsonSerializer.Deserialize(text.WrittenSpan, ServerJson.Default.JsonElement))!;
    }

    /// <summary>The installation's own player, or null for anyone else's.</summary>
    private Player? Asker(SQLiteConnection db, GameRequest request) =>
        new Ownership(db, options, signIns).Owns(request, request.UserId) ? Player.Find(db, request.UserId) : null;

    /// <summary>The best score and the country in the request may be newer than the last upload, and count at once.</summary>
    private static bool IsNewer(GameRequest request, BigScore best, Player player) =>
        best.Beats(new BigScore(player.Best))
        || (request.Id("country") is { } country && country != player.Country);

    private static long NewestLeague(SQLiteConnection db) =>
        db.ExecuteScalar<long>("select coalesce(max(league), 0) from players where hidden = 0 and away = 0");

    private static Board Country(SQLiteConnection db, string country, (TopLists, long) tops) =>
        new(db, "country = ?", [country], bands: new Bands(1, country), tops: tops);
}

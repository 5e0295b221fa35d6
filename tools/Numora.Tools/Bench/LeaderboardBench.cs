using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Microsoft.Extensions.Logging.Abstractions;
using Numora.Server;
using SQLite;

namespace Numora.Tools;

/// <summary>
/// Times every leaderboard request over HTTP against a crowded standalone server, one at a time, and then the server under the
/// load of many clients at once, beside a floor of requests that it answers without its database.
/// </summary>
internal static class LeaderboardBench
{
    private const int Players = 100_000;
    private const int QuickPlayers = 10_000;
    private const int Friends = 200;

    /// <summary>A player with very many friends, who all play.</summary>
    private const int ManyFriends = 8_000;
    private const int WarmUpRounds = 20;
    private const int Rounds = 300;
    private const int Clients = 50;
    private const int UploadsInAHundred = 20;

    private static readonly BoardKind[] Kinds = Enum.GetValues<BoardKind>();

    public static void Measure(BenchReport report, bool quick) => MeasureAsync(report, quick).GetAwaiter().GetResult();

    private static async Task MeasureAsync(BenchReport report, bool quick)
    {
        int players = quick ? QuickPlayers : Players;
        TimeSpan load = TimeSpan.FromSeconds(quick ? 3 : 30);
        TimeSpan floor = TimeSpan.FromSeconds(quick ? 1 : 5);
        DirectoryInfo folder = Directory.CreateTempSubdirectory("numora-bench");
        try
        {
            var chance = new Random(1);
            Populate(folder.FullName, players, chance);
            using (ServerRun server = await ServerRun.StartAsync(folder.FullName))
            {
                using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false })
                {
                    BaseAddress = new Uri(server.Address),
                };

                Dictionary<string, double> one = await EachRequestAsync(client, players, chance);
                report.AddWorst("leaderboardP99Ms", one.Where(each => !each.Key.EndsWith(ManyFriendsCase, StringComparison.Ordinal))
                    .Select(each => (each.Key, each.Value)));
                report.Add("leaderboardFriends8000P99Ms", one[nameof(Constants.GetLeaderBoard) + ManyFriendsCase]);

                // The floor before and after, so that a machine that grew busier in between shows.
                Load before = await LoadAsync(client, floor, _ => Floor());
                Load busy = await LoadAsync(client, load, next => Mixed(next, players));
                Load after = await LoadAsync(client, floor, _ => Floor());
                report.Add("leaderboardLoadP99Ms", busy.P99Ms);
                report.Add("leaderboardLoadPerSecond", busy.PerSecond);
                report.Add("serverFloorLoadP99Ms", Math.Max(before.P99Ms, after.P99Ms));
                report.Add("serverFloorLoadPerSecond", Math.Min(before.PerSecond, after.PerSecond));
            }

            using var db = new SQLiteConnection(Path.Combine(folder.FullName, ServerDatabase.FileName), SQLiteOpenFlags.ReadOnly);
            if (db.ExecuteScalar<string>("pragma integrity_check") is var verdict and not "ok")
            {
                BenchReport.Warn("The database is damaged after the load: " + verdict);
                report.Add("leaderboardLoadP99Ms", null);
                report.Add("leaderboardLoadPerSecond", null);
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private const string ManyFriendsCase = " Friends of 8000";

    /// <summary>The 99th percentile in milliseconds, for each operation and kind of board, asked one at a time.</summary>
    private static async Task<Dictionary<string, double>> EachRequestAsync(HttpClient client, int players, Random chance)
    {
        Dictionary<string, double> figures = [];
        foreach (string operation in new[] { nameof(Constants.GetLeaderBoard), nameof(Constants.GetOwnLeaderBoard) })
        {
            foreach (BoardKind kind in Kinds)
            {
                figures[$"{operation} {kind}"] = await TimeRoundsAsync(client, () => Board(operation, kind, chance, players));
            }
        }

        figures[nameof(Constants.GetLeaderBoard) + ManyFriendsCase] = await TimeRoundsAsync(client, () =>
            Board(nameof(Constants.GetLeaderBoard), BoardKind.Friends, chance, players, ManyFriends));
        return figures;
    }

    private static async Task<double> TimeRoundsAsync(HttpClient client, Func<HttpRequestMessage> next)
    {
        List<double> times = [];
        while (times.Count < WarmUpRounds + Rounds)
        {
            using HttpRequestMessage request = next();
            times.Add(await TimeAsync(client, request));
        }

        return times.Skip(WarmUpRounds).Percentile(99);
    }

    /// <summary>Clients that each send their next request as soon as the last is answered.</summary>
    private static async Task<Load> LoadAsync(HttpClient client, TimeSpan length, Func<Random, HttpRequestMessage> next)
    {
        long start = Stopwatch.GetTimestamp();
        List<double>[] times = await Task.WhenAll(Enumerable.Range(0, Clients).Select(number => Task.Run(async () =>
        {
            var chance = new Random(number);
            List<double> mine = [];
            while (Stopwatch.GetElapsedTime(start) < length)
            {
                using HttpRequestMessage request = next(chance);
                mine.Add(await TimeAsync(client, request));
            }

            return mine;
        })));
        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        double[] all = [.. times.SelectMany(each => each)];
        return new Load(all.Percentile(99), all.Length / seconds);
    }

    /// <summary>A fifth are profile uploads with a new score, the rest leaderboards of every kind.</summary>
    private static HttpRequestMessage Mixed(Random chance, int players)
    {
        if (chance.Next(100) >= UploadsInAHundred)
        {
            string operation = chance.Next(4) == 0 ? nameof(Constants.GetOwnLeaderBoard) : nameof(Constants.GetLeaderBoard);
            return Board(operation, Kinds[chance.Next(Kinds.Length)], chance, players);
        }

        int number = chance.Next(players);
        string score = chance.GetString("0123456789", chance.Next(1, 20));
        return Post(number, "userProfileMgr", nameof(Constants.SaveUserProfile), AnyJson.Write(new
        {
            userId = IdOf(number),
            firstName = "Guest",
            country = "India",
            avatar = "0",
            facebookId = FacebookIdOf(number),
            loginType = "NA",
            hideMe = 0,
            score,
            maxScore = score,
        }));
    }

    /// <summary>A request of the protocol that the server answers without its database.</summary>
    private static HttpRequestMessage Floor() => Post(0, "userProfileMgr", nameof(Constants.GetFrndsProfile), "");

    private static HttpRequestMessage Board(string operation, BoardKind kind, Random chance, int players, int friends = Friends)
    {
        string fbIds = string.Join(',', Enumerable.Range(0, kind == BoardKind.Friends ? friends : 0)
            .Select(_ => FacebookIdOf(chance.Next(players))));
        return Post(chance.Next(players), "leaderBoardMgr", operation, AnyJson.Write(new { lbType = (int)kind, maxScore = "0", fbIds }));
    }

    /// <summary>A request from the installation of the player of this number.</summary>
    private static HttpRequestMessage Post(int number, string manager, string operation, string data) =>
        new(HttpMethod.Post, manager)
        {
            Headers = { Authorization = new AuthenticationHeaderValue("Bearer", KeyOf(number)) },
            Content = new FormUrlEncodedContent(new Dictionary<string, string>
            {
                ["data"] = data,
                ["apiSubType"] = operation,
                ["userId"] = IdOf(number),
            }),
        };

    /// <summary>
    /// The time until the whole reply is in, which must be a success and, for a board, hold rows. The reply is checked where
    /// it lies, without decoding it into objects: the clients share the machine with the server.
    /// </summary>
    private static async Task<double> TimeAsync(HttpClient client, HttpRequestMessage request)
    {
        long start = Stopwatch.GetTimestamp();
        using HttpResponseMessage response = await client.SendAsync(request);
        byte[] body = await response.Content.ReadAsByteArrayAsync();
        double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        return IsAnswered(body, isBoard: request.RequestUri?.OriginalString == "leaderBoardMgr")
            ? milliseconds
            : throw new InvalidOperationException($"{request.RequestUri} was answered {(int)response.StatusCode}: {Encoding.UTF8.GetString(body)}");
    }

    private static bool IsAnswered(byte[] body, bool isBoard)
    {
        try
        {
            using var reply = JsonDocument.Parse(body);
            JsonElement root = reply.RootElement;
            return root.TryGetProperty("status", out JsonElement status) && status.TryGetInt32(out int code)
                && code == Constants.Success
                && (!isBoard || (root.TryGetProperty("data", out JsonElement rows) && rows.ValueKind == JsonValueKind.Array
                    && rows.GetArrayLength() > 0));
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// The hardest crowd: all of one country and all active this week, a third tied at zero, the rest up to 180 digits.
    /// Each plays on an installation of their own.
    /// </summary>
    private static void Populate(string folder, int players, Random chance)
    {
        using var database = new ServerDatabase(folder, NullLogger<ServerDatabase>.Instance);
        database.WriteAsync(db =>
        {
            for (int number = 0; number < players; number++)
            {
                int digits = number % 3 == 0 ? 0 : chance.Next(1, chance.Next(10) == 0 ? 180 : 20);
                BigScore score = BigScore.Parse(chance.GetString("0123456789", digits))!.Value;
                Player player = Player.Join(db, IdOf(number));
                (player.FirstName, player.Country, player.FacebookId, player.Hidden) = ("Guest", "India", FacebookIdOf(number), false);
                player.Record(score, score, DateTimeOffset.UtcNow);
                db.Update(player);
                db.Execute("insert into owners values (?, ?)", player.UserId, GameRequest.Hash(KeyOf(number)));
                db.Execute("insert into installations values (?, ?)", GameRequest.Hash(KeyOf(number)), player.UserId);
                db.Execute("insert into profiles values (?, ?)", player.UserId, AnyJson.Write(new { userId = player.UserId }));
            }

            return players;
        }).Wait();
    }

    private static string IdOf(int number) => number.ToString("D36", CultureInfo.InvariantCulture);

    private static string FacebookIdOf(int number) => number.ToString("D15", CultureInfo.InvariantCulture);

    private static string KeyOf(int number) => "the-bench-key-" + number.ToString("D8", CultureInfo.InvariantCulture);

    private readonly record struct Load(double P99Ms, double PerSecond);
}

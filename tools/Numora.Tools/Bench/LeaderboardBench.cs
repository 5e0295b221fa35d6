using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Headers;
using Microsoft.Extensions.Logging.Abstractions;
using Numora.Server;

namespace Numora.Tools;

/// <summary>Times every leaderboard request over HTTP against a crowded server.</summary>
internal static class LeaderboardBench
{
    private const int Players = 100_000;
    private const int Friends = 200;
    private const int WarmUpRounds = 20;
    private const int Rounds = 300;
    private const string Key = "the-key-of-the-bench";

    /// <summary>The 99th percentile in milliseconds, for each operation and kind of board.</summary>
    public static async Task<Dictionary<string, double>> MeasureP99Async()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("numora-bench");
        try
        {
            var chance = new Random(1);
            Populate(folder.FullName, chance);
            using var server = new EmbeddedServer(new ServerOptions(folder.FullName));
            using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
            client.BaseAddress = new Uri(server.Address);
            client.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", Key);

            Dictionary<string, double> figures = [];
            foreach (string operation in new[] { nameof(Constants.GetLeaderBoard), nameof(Constants.GetOwnLeaderBoard) })
            {
                foreach (BoardKind kind in Enum.GetValues<BoardKind>())
                {
                    List<double> times = [];
                    while (times.Count < WarmUpRounds + Rounds)
                    {
                        times.Add(await TimeAsync(client, operation, kind, chance));
                    }

                    figures[$"{operation} {kind}"] = times.Skip(WarmUpRounds).Percentile(99);
                }
            }

            return figures;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The hardest crowd: all of one country and all active this week, a third tied at zero, the rest up to 180 digits.
    /// </summary>
    private static void Populate(string folder, Random chance)
    {
        using var database = new ServerDatabase(folder, NullLogger.Instance);
        database.WriteAsync(db =>
        {
            for (int number = 0; number < Players; number++)
            {
                int digits = number % 3 == 0 ? 0 : chance.Next(1, chance.Next(10) == 0 ? 180 : 20);
                BigScore score = BigScore.Parse(chance.GetString("0123456789", digits))!.Value;
                Player player = Player.Join(db, IdOf(number));
                (player.FirstName, player.Country, player.FacebookId, player.Hidden) = ("Guest", "India", IdOf(number), false);
                player.Record(score, score, DateTimeOffset.UtcNow);
                db.Update(player);
                db.Execute("insert into owners values (?, ?)", player.UserId, GameRequest.Hash(Key));
            }

            return Players;
        }).Wait();
    }

    private static async Task<double> TimeAsync(HttpClient client, string operation, BoardKind kind, Random chance)
    {
        string fbIds = string.Join(',', Enumerable.Range(0, kind == BoardKind.Friends ? Friends : 0)
            .Select(_ => IdOf(chance.Next(Players))));
        using var form = new FormUrlEncodedContent(new Dictionary<string, string>
        {
            ["data"] = Json.Write(new { lbType = (int)kind, maxScore = "0", fbIds }),
            ["apiSubType"] = operation,
            ["userId"] = IdOf(chance.Next(Players)),
        });

        long start = Stopwatch.GetTimestamp();
        using HttpResponseMessage response = await client.PostAsync("leaderBoardMgr", form);
        double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        return Json.Read<QUARNResponse>(await response.Content.ReadAsStringAsync())?.data?.GetArrayLength() > 0
            ? milliseconds
            : throw new InvalidOperationException($"{operation} {kind} brought no rows.");
    }

    private static string IdOf(int number) => number.ToString("D36", CultureInfo.InvariantCulture);
}

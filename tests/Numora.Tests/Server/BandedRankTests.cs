/*
 * Fills a database in a temporary folder with players, changes them in bulk, and checks that the
 * ranks which boards compute from bands equal those found by sorting the same players in memory.
 * Two tests alternate between Write, which wraps their changes in one WriteAsync call, and
 * AssertRanksAsCounted, which compares boards of everyone, a country, two weeks and a month. The
 * third checks instead that reopening a database without bands counts them anew.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Numora.Server;
using SQLite;

namespace Numora.Tests.ServerTests;

/// <summary>
/// The large boards answer a rank from counts of players by band of scores, which the database keeps beside the players:
/// each rank must be the one that counting every player above gives, through joins, new scores, new weeks, hiding,
/// leaving, moving country and deletion.
/// </summary>
public sealed class BandedRankTests : IDisposable
{
    /// <summary>
    /// The two dates are a week apart but both in June 2026, so scores recorded at them belong to
    /// different weeks of one month.
    /// </summary>
    private static readonly DateTimeOffset LastWeek = new(2026, 6, 10, 12, 0, 0, TimeSpan.Zero);
    private static readonly DateTimeOffset Now = new(2026, 6, 17, 12, 0, 0, TimeSpan.Zero);

    // Ties at zero and elsewhere, and scores either side of the edges of bands (a count of digits and a first digit).
    private static readonly string[] Scores =
        ["0", "0", "0", "1", "9", "9", "10", "19", "19", "20", "99", "100", "100", "199", "200", "5000", "10000", "9" + new string('0', 150)];

    private readonly string _folder = Directory.CreateTempSubdirectory("numora-bands").FullName;
    /// <summary>
    /// Not readonly, as one test closes it and opens another over the same folder; Dispose then
    /// closes the current one before deleting the folder.
    /// </summary>
    private ServerDatabase _database;

    public BandedRankTests() => _database = new ServerDatabase(_folder, NullLogger<ServerDatabase>.Instance);

    public void Dispose()
    {
        _database.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task EveryRankOfEveryLargeBoardIsTheCountOfThePlayersAbove()
    {
        await Write(db =>
        {
            // Three rounds of the 18 scores make 54 players, so even a score listed once is shared
            // by three, and zero by nine. Number 4, for example, gets "9", Chile and last week.
            for (int number = 0; number < 3 * Scores.Length; number++)
            {
                Player player = Player.Join(db, $"p{number}");
                (player.FirstName, player.Country, player.Hidden) = ($"p{number}", number % 3 == 0 ? "Peru" : "Chile", false);
                BigScore score = BigScore.Parse(Scores[number % Scores.Length])!.Value;
                player.Record(score, score, number % 4 == 0 ? LastWeek : Now);
                db.Update(player);
            }
        });
        await AssertRanksAsCounted();

        var chance = new Random(7);
        await Write(db =>
        {
            List<Player> all = db.Query<Player>("select * from players");
            // Indexes 1, 6, 11 and so on get new scores. Indexes 2 to 5 are not among them, so
            // hiding, leaving, moving and deleting below are tried on players whose scores stay as
            // they were.
            foreach (Player player in all.Where((_, index) => index % 5 == 1))
            {
                BigScore score = BigScore.Parse(Scores[chance.Next(Scores.Length)])!.Value;
                player.Record(score, score, Now);
                db.Update(player);
            }

            (all[2].Hidden, all[3].Away, all[4].Country) = (true, true, "Peru");
            db.Update(all[2]);
            db.Update(all[3]);
            db.Update(all[4]);
            db.Delete(all[5]);
            // One statement changes several rows without going through Player, so the bands have
            // to follow from the database's own triggers.
            db.Execute("update players set away = 1 where country = 'Chile' and best = ?", BigScore.Parse("19")!.Value.Key);
        });
        await AssertRanksAsCounted();

        await Write(db =>
        {
            db.Execute("update players set hidden = 0, away = 0");
            // Removes the whole tie at zero just after everybody was brought back, so ranks are
            // also checked once the players of a score are all gone.
            db.Execute("delete from players where best = ?", BigScore.Zero.Key);
        });
        await AssertRanksAsCounted();
    }

    /// <summary>
    /// Everyone who has not played yet ties at zero, most of a board: a rank among them must not count them one by one.
    /// </summary>
    [Fact]
    public async Task AmongVeryManyTiedPlayersARankCountsNoMoreThanARunOfThem()
    {
        await Write(db =>
        {
            for (int number = 0; number < 2_600; number++)
            {
                Player player = Player.Join(db, $"p{number}");
                (player.Country, player.Hidden) = ("Peru", false);
                // The numbers 7, 507, 1007, 1507, 2007 and 2507 score, which leaves 2,594 of the
                // 2,600 players tied at zero.
                BigScore score = number % 500 == 7 ? BigScore.Parse($"{number}")!.Value : BigScore.Zero;
                player.Record(score, score, number % 3 == 0 ? LastWeek : Now);
                db.Update(player);
            }
        });

        await AssertRanksAsCounted();
        // The largest row bounds how many players a rank may have to count one by one. With 1,024
        // as the limit, the 2,594 ties must be spread over at least three rows.
        Assert.True(await _database.ReadAsync(db => db.ExecuteScalar<int>("select max(players) from boardBands")) <= 1024);
    }

    [Fact]
    public async Task ADatabaseOfAnEarlierVersionGetsItsBandsCounted()
    {
        await Write(db =>
        {
            foreach (string score in Scores)
            {
                Player player = Player.Join(db, "p" + db.ExecuteScalar<int>("select count(*) from players"));
                (player.Country, player.Hidden) = ("Peru", false);
                player.Record(BigScore.Parse(score)!.Value, BigScore.Parse(score)!.Value, Now);
                db.Update(player);
            }

            // Leaves the players but takes away the bands, their triggers and the version number,
            // so the next opening has to rebuild them.
            db.RunScript("drop table boardBands; drop trigger boardBands_join; drop trigger boardBands_leave; drop trigger boardBands_move");
            db.Execute("pragma user_version = 6");
        });
        _database.Dispose();

        _database = new ServerDatabase(_folder, NullLogger<ServerDatabase>.Instance);
        // A player counts on four boards, those of everyone, their country, their week and their
        // month, so 18 players give a sum of 72.
        Assert.Equal(4 * Scores.Length, await _database.ReadAsync(db => db.ExecuteScalar<int>("select sum(players) from boardBands")));
    }

    private Task<bool> Write(Action<SQLiteConnection> work) => _database.WriteAsync(db =>
    {
        work(db);
        return true;
    });

    private Task<bool> AssertRanksAsCounted() => _database.ReadAsync(db =>
    {
        List<Player> shown = db.Query<Player>("select * from players where hidden = 0 and away = 0");
        (string Name, Func<Player, bool> Holds, Func<Player, string> Score, Board Board)[] boards =
        [
            ("all", _ => true, player => player.Best, new Board(db, "true", [], bands: new Bands(0, 0))),
            ("Peru", player => player.Country == "Peru", player => player.Best,
                new Board(db, "country = ?", ["Peru"], bands: new Bands(1, "Peru"))),
            ("week", player => player.Week == Player.WeekOf(Now), player => player.WeekBest,
                new Board(db, "week = ?", [Player.WeekOf(Now)], nameof(Player.WeekBest), new Bands(2, Player.WeekOf(Now)))),
            ("last week", player => player.Week == Player.WeekOf(LastWeek), player => player.WeekBest,
                new Board(db, "week = ?", [Player.WeekOf(LastWeek)], nameof(Player.WeekBest),
                    new Bands(2, Player.WeekOf(LastWeek)))),
            ("month", player => player.Month == Player.MonthOf(Now), player => player.MonthBest,
                new Board(db, "month = ?", [Player.MonthOf(Now)], nameof(Player.MonthBest), new Bands(3, Player.MonthOf(Now)))),
        ];
        foreach ((string name, Func<Player, bool> holds, Func<Player, string> score, Board board) in boards)
        {
            // The full count that RankOf must match: score keys compare as ordinal text, and among
            // equal scores the higher Seniority stands first.
            List<Player> ranked = [.. shown.Where(holds)
                .OrderByDescending(score, StringComparer.Ordinal).ThenByDescending(player => player.Seniority)];
            // Assert.All passes on an empty list, so a board without players would prove nothing.
            Assert.NotEmpty(ranked);
            Assert.All(ranked, (player, index) => Assert.Equal((name, player.UserId, index + 1), (name, player.UserId, board.RankOf(player))));
        }

        return true;
    });
}

using System.Text.RegularExpressions;
using SQLite;
using static Numora.Game.Online.LeaderBoardTypes;

namespace Numora.Tests.ServerTests;

/// <summary>What the requests cost the database, which must not grow with the number of players or with a key's past.</summary>
public sealed partial class RequestCostTests : IDisposable
{
    private const string Profiles = "userProfileMgr";

    private static readonly int[] EveryBoard =
        [GROUP, GLOBAL, FRIENDS, WEEKLY, MONTHLY, COUNTRY, RELATIVE_GROUP, RELATIVE_GLOBAL, RELATIVE_COUNTRY];

    private static readonly byte[] Png = [0x89, .. "PNG\r\n\u001a\n and so on"u8];

    private readonly StatementLog _statements = new();
    private readonly ServerUnderTest _server;

    public RequestCostTests() => _server = new ServerUnderTest(logger: _statements);

    public void Dispose() => _server.Dispose();

    [Fact]
    public void EveryStatementThatARequestRunsIsAnsweredFromAnIndex()
    {
        PlayEveryRequest();

        using var db = new SQLiteConnection(_server.DatabasePath, SQLiteOpenFlags.ReadOnly);
        string[] tables = [.. db.QueryScalars<string>("select name from sqlite_schema where type = 'table'")];
        string[] requestStatements = [.. _statements.Seen.Except(_statements.SeenAtStart)];
        Assert.Contains(requestStatements, statement => statement.Contains("from owners where", StringComparison.Ordinal));

        string[] scans =
        [
            .. from statement in requestStatements
               let plan = db.Query<PlanStep>("explain query plan " + statement)
               from step in plan
               where IsWalkThatGrowsWithPlayers(step.detail, tables, statement, plan)
               select $"{step.detail}    in    {statement}",
        ];
        Assert.True(scans.Length == 0, string.Join('\n', scans));
    }

    [Fact]
    public void ANewGuestOfAnInstallationThatSignedOutManyTimesCostsNoMoreThanTheSecond()
    {
        string key = Guid.NewGuid().ToString();
        var onlooker = new Visitor(_server, "onlooker");
        int StatementsOfGuest(int number)
        {
            int before = _statements.Count;
            new Visitor(_server, $"guest {number}") { Key = key }.Scored($"{number}");
            return _statements.Count - before;
        }

        int[] statements = [.. Enumerable.Range(1, 40).Select(StatementsOfGuest)];

        Assert.All(statements.Skip(2), count => Assert.Equal(statements[1], count));
        Assert.Equal("1:guest 40", onlooker.Board(GLOBAL));
    }

    [Fact]
    public void AnUploadThatBringsNoNewScoreLeavesThePlayersBoardsAsTheyLie()
    {
        Visitor player = new Visitor(_server, "player").Scored("5");
        new Visitor(_server, "neighbour").Scored("6");

        long renamed = PagesWritten(() => player.Saved(profile => profile.firstName = "Renamed"));
        long scored = PagesWritten(() => player.Scored("7"));

        // The player's row and the profile; every board that holds the player is an index, which a new score changes.
        Assert.Equal(2, renamed);
        Assert.True(scored >= renamed + 5, $"A new score wrote {scored} pages, a new name {renamed}.");
    }

    /// <summary>The pages that the upload adds to the write-ahead log, which nothing copies away in so few writes.</summary>
    private long PagesWritten(Action upload)
    {
        const int Frame = 24 + 4096;
        string log = _server.DatabasePath + "-wal";
        long before = new FileInfo(log).Length;
        upload();
        return (new FileInfo(log).Length - before) / Frame;
    }

    /// <summary>
    /// A scan of a table, or of a whole index, is refused; but a walk along an index in the order asked for stops at its
    /// limit, as the top of a board does.
    /// </summary>
    private static bool IsWalkThatGrowsWithPlayers(string step, string[] tables, string statement, List<PlanStep> plan)
    {
        if (ScanOf().Match(step) is not { Success: true } scan || !tables.Contains(scan.Groups["table"].Value))
        {
            return false;
        }

        bool stopsAtLimit = scan.Groups["index"].Success
            && statement.Contains(" limit ", StringComparison.Ordinal)
            && !plan.Any(other => other.detail.StartsWith("USE TEMP B-TREE FOR ORDER BY", StringComparison.Ordinal));
        return !stopsAtLimit;
    }

    private void PlayEveryRequest()
    {
        _statements.StartRequests();
        Visitor ada = new Visitor(_server, "ada").WithFacebook("7").Scored("900");
        Visitor bob = new Visitor(_server, "bob").Scored("50");
        Visitor shy = new Visitor(_server, "shy").Saved(profile => profile.hideMe = 100);
        ada.Send(Profiles, "GetUserProfileByFBId").Data<UserProfile[]>();
        foreach (Visitor asker in new[] { ada, bob, shy })
        {
            asker.Profile.maxScore = "100000";
            asker.Form["country"] = "Peru";
            foreach (int kind in EveryBoard)
            {
                asker.Rows(kind, fbIds: "7,8");
                asker.Rows(kind, "GetOwnLeaderBoard", fbIds: "7,8");
            }
        }

        // One who has uploaded nothing yet sees the newest group.
        new Visitor(_server, "newcomer").Rows(GROUP);
        foreach (string userId in new[] { "ada", "bob", "shy", "nobody" })
        {
            bob.Send(Profiles, "GetUserProfile", new { userId }).Data<UserProfile[]>();
        }

        bob.Send("miscMgr", "GetSysGift").Data<int>();
        bob.Send("miscMgr", "AvailSysGift").Data<int>();
        bob.Send("analyticsMgr", "saveUserSession", new { time = 20 }).Data<int>();
        bob.Send("IAPMgr", "SaveUserIAP", new { product = "vorenta1" }).Data<int>();
        bob.Send("ConnectedMatrixMgr", "SaveConnectedMatrix", "matrix").Data<int>();
        bob.Upload("bob_1.png", Png).Data<string>();
        Assert.Equal(System.Net.HttpStatusCode.OK, _server.Get("images/bob_1.png").StatusCode);

        // A second device signs in to ada's account by Apple and by Facebook, signs out, and a guest of it is deleted.
        Visitor tablet = new Visitor(_server, "tablet guest").WithFacebook("7");
        tablet.Send(Profiles, "GetUserProfileByFBId").Data<UserProfile[]>();
        string appleToken = _server.Tokens.Issue(LoginTypes.Apple, "apple id", TimeSpan.FromMinutes(10));
        (tablet.Form["loginType"], tablet.Form["emailId"], tablet.Form["identityToken"]) = ("APPLE", "apple id", appleToken);
        tablet.Send(Profiles, "GetUserProfileByAppleId").Data<UserProfile[]>();
        var afterSignOut = new Visitor(_server, "tablet's next guest") { Key = tablet.Key };
        afterSignOut.Scored("3").Send(Profiles, "RemoveMyData", "{}").Data<int>();
    }

    [GeneratedRegex(@"^SCAN (?<table>\w+)( USING (COVERING )?INDEX (?<index>\w+))?")]
    private static partial Regex ScanOf();

    private sealed class PlanStep
    {
        public string detail { get; set; } = "";
    }
}

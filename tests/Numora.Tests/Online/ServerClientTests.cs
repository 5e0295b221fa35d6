/*
 * Checks the client's side of the protocol against a ScriptedServer: the form and header it sends,
 * and the status and result it reports for good, broken and missing replies. A test sets the
 * server's answer, calls Ask, which gives back a pair of status and result, and then looks at the
 * recorded requests, the local database or the log. The server field is initialised before the
 * constructor body runs, so its address is ready when the installation is created. Globals and the
 * database belong to that installation, which is made anew for each test.
 */
using System.Web;
using Microsoft.AspNetCore.Http;
using static Numora.Game.Core.Constants;
using static Numora.Tests.OnlineTests.Installation;

namespace Numora.Tests.OnlineTests;

/// <summary>What the client sends, and what it makes of a server that misbehaves.</summary>
public sealed class ServerClientTests : IDisposable
{
    private static readonly (int, object?) Failed = (Failure, null);

    private readonly ScriptedServer _server = new();
    private readonly Installation _game;

    public ServerClientTests() => _game = new Installation(_server.Address);

    private static string[] Products => [.. DatabaseManager.instance.GetIAPProductList().Select(product => product.productId)];

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void TheFormNamesThePlayerAndTheAccountThatIsLoggedIn()
    {
        UserProfile profile = Globals.userProfile;
        (profile.userId, profile.firstName, profile.loginType, profile.emailId) = ("id", "Zoë & Co", LoginTypes.Apple, "apple");
        TestAccount account = LocalServices.Facebook.Book.Named("Zoë");

        // No one is logged in to Facebook yet, so the account comes from the profile: loginType
        // APPLE with its emailId, and the Facebook fields empty.
        Ask(GetGifts, "giftMgr", "GetGifts", "{}");
        LogInToFacebook(account);
        string token = PlatformServices.Facebook.CurrentToken!.TokenString;
        // Without a profile the player fields become NA and firstName is left out altogether,
        // while the Facebook login still supplies its token and id. Leaving out the data argument
        // sends an empty data field.
        Globals.userProfile = null!;
        Ask(GetGifts, "giftMgr", "GetGifts");

        string build = $"appVersion={Globals.AppVersionNumeric}&os=android";
        Assert.Equal(
            [
                "data=%7B%7D&apiSubType=GetGifts&userId=id&firstName=Zo%C3%AB+%26+Co&country=UnKnown&pushDeviceToken=null&"
                    + $"{build}&loginType=APPLE&emailId=apple&fbAccessToken=&facebookId=&appId=vorenta",
                "data=&apiSubType=GetGifts&userId=NA&country=NA&pushDeviceToken=NA&"
                    + $"{build}&loginType=FB&fbAccessToken={token}&facebookId={account.Id}&emailId=&appId=vorenta",
            ],
            _server.Received.Select(request => request.Form));
        Assert.All(_server.Received, request => Assert.Equal("/giftMgr", request.Path));
    }

    [Fact]
    public void TheKeyOutlivesTheWipeOfASignOutAndGoesToTheGameServerOnly()
    {
        Ask(GetGifts);
        // The wipe and the restart together would lose a key kept only in memory or among the
        // wiped data.
        DatabaseManager.instance.CleanLocalDataBaseOnFBLogout();
        _game.Restart();
        Ask(GetGifts);
        // The picture comes from the very same host, so the empty third header shows that the kind
        // of call decides about the key, not the address.
        Ask(report => Web.Get(_server.Address + "/picture", _ => report(Success, null)));

        string[] keys = [.. _server.Received.Select(request => request.Authorization)];
        Assert.Matches("^Bearer [0-9a-f]{64}$", keys[0]);
        Assert.Equal([keys[0], keys[0], ""], keys);
    }

    [Fact]
    public void TheKindOfARequestFollowsItsCodeAlsoWhenTheCodeIsAVariable()
    {
        foreach (int code in new[] { GetGifts, GetSysGift })
        {
            // The argument is a variable called code, so a name taken from the argument's text
            // would send "code" instead of "GetGifts".
            Ask(report => AppManager.Send(code, "miscMgr", null, report));
        }

        Assert.Equal(
            ["GetGifts", "GetSysGift"],
            _server.Received.Select(request => HttpUtility.ParseQueryString(request.Form)["apiSubType"]));
    }

    /// <summary>
    /// An empty body, "null" and a body status other than 100 under HTTP 200 count as success
    /// without a result. Broken JSON, missing or misshapen data and any other HTTP status shown
    /// here are failures, even the 404 whose body would be good by itself.
    /// </summary>
    [Theory]
    [InlineData(200, "", Success)]
    [InlineData(200, "null", Success)]
    [InlineData(200, """{"status": 200, "data": [{"productId": "x"}]}""", Success)]
    [InlineData(200, "<html>Hello</html>", Failure)]
    [InlineData(200, """{"status": 100, "data": [{"productId": "x"}""", Failure)]
    [InlineData(200, """{"status": 100}""", Failure)]
    [InlineData(200, """{"status": 100, "data": 7}""", Failure)]
    [InlineData(200, """{"status": 100, "data": [null]}""", Failure)]
    [InlineData(500, "", Failure)]
    [InlineData(403, """{"status": -100}""", Failure)]
    [InlineData(404, """{"status": 100, "data": [{"productId": "x"}]}""", Failure)]
    public void AnUnusableReplyHasNoResultAndStoresNothing(int httpStatus, string body, int expected)
    {
        string[] before = Products;
        _server.Says(body, httpStatus);

        Assert.Equal((expected, null), Ask(GetIAP));
        Assert.Equal(before, Products);
    }

    [Fact]
    public void AServerThatHangsBreaksOffOrIsDownIsAFailure()
    {
        _server.Answer = context => Task.Run(context.Abort);
        Assert.Equal(Failed, Ask(GetIAP));
        // Exactly one request arrived, so a broken connection is not retried.
        Assert.Single(_server.Received);

        // The reply starts at once and then stalls in mid-body, so the limit has to cover reading
        // the body and not just waiting for the headers.
        Web.instance.Timeout = TimeSpan.FromMilliseconds(200);
        _server.Answer = async context =>
        {
            await context.Response.WriteAsync("""{"status": 100""");
            // The token ends this handler when the client gives up; otherwise it would wait
            // forever.
            await Task.Delay(Timeout.Infinite, context.RequestAborted);
        };
        Assert.Equal(Failed, Ask(GetIAP));

        // Dispose runs again after the test, so the server has to bear being disposed twice.
        _server.Dispose();
        Assert.Equal(Failed, Ask(GetIAP));
        // The callback passes its body on, so this also checks that a failed download hands over
        // null.
        Assert.Equal(Failed, Ask(report => Web.Get(_server.Address, body => report(Failure, body))));
    }

    [Fact]
    public void WhatCannotBeSentFailsBeforeTheConstructorReturns()
    {
        List<int> reports = [];
        // The constructor itself starts the request, so the object is not needed afterwards.
        void Send(string manager) =>
            _ = new QUARNHttpRequest((status, _) => reports.Add(status), GetGifts, manager, "none.png", "");

        Send(QUARNHttpRequest.UploadFile);
        LocalServices.Network.IsOffline = true;
        Send("giftMgr");
        // Back online, so that the last request can fail only because of its server address.
        LocalServices.Network.IsOffline = false;
        Deployment.Current.ServerUrl = "http://example.invalid/";
        Send("giftMgr");

        // Nothing has been settled in between, so all three reports must have been made inside the
        // constructors.
        Assert.Equal([Failure, Failure, Failure], reports);
        Assert.True(MainThread.IsIdle);
    }

    [Fact]
    public void RequestsDoNotOvertakeAProfileUpload()
    {
        int answered = 0;
        _server.Answer = async context =>
        {
            // Only the upload is slow. A request that did not wait for it would be answered first
            // and get 1; the expected 2 shows that it came second.
            await Task.Delay(context.Request.Path == "/userProfileMgr" ? 150 : 0);
            await context.Response.WriteAsync($$"""{"status": 100, "data": {{Interlocked.Increment(ref answered)}}}""");
        };

        AppManager.instance.updateUserProfileToCloud(true);

        Assert.Equal((Success, 2), Ask(GetSysGift));
    }

    [Fact]
    public void ACallbackThatThrowsIsNotCalledAgain()
    {
        int calls = 0;
        // The counter is raised inside the thrown message, so a second call, for instance one that
        // reports the exception as a failure, would make it 2.
        _ = new QUARNHttpRequest((_, _) => throw new InvalidOperationException($"call {++calls}"), GetGifts, "giftMgr", "", null);
        Settle();

        Assert.Equal(1, calls);
        // RemoveAll returns how many it removed, so this checks that the exception was logged once
        // and also clears it from the list.
        Assert.Equal(1, _game.Errors.RemoveAll(error => error.Exception is InvalidOperationException));
    }

    [Fact]
    public void AProductListReplacesTheShopWhollyOrNotAtAll()
    {
        string[] packaged = Products;
        // An empty list is a success that keeps the packaged products, so the shop is not left
        // bare.
        _server.Gives("[]");
        Assert.Equal(Success, Ask(GetIAP).Status);
        // The second twin breaks the storing after the old rows would have gone, so the packaged
        // list survives only if the whole replacement is undone.
        _server.Gives("""[{"productId": "twin"}, {"productId": "twin"}]""");
        Assert.Equal(Failure, Ask(GetIAP).Status);
        Assert.Equal(packaged, Products);
        _game.Errors.Clear();

        _server.Gives("""[{"productId": "only", "type": 10}]""");
        Ask(GetIAP);
        Assert.Equal(["only"], Products);
    }

    [Fact]
    public void FeatureRowsAreStoredUpToTheFirstBadOne()
    {
        // Type -1 carries the server's time instead of a feature. Tags of any JSON kind are kept
        // as text: 45 becomes "45", an object its compact JSON and a missing tag "". Type 203102
        // holds the daily rewards of month 2 of 2031.
        _server.Gives("""
            [{"type": -1, "tag1": "2031-02-03 04:05:06"},
             {"type": 19, "status": 100, "tag1": 45, "tag2": {"a": [1, 2]}},
             {"type": 203102, "tag1": {"DailyReward": [{"id": 7, "itemQty": 25, "itemOrder": 1}]}, "tag3": 2031, "tag4": 2}]
            """);
        Assert.Equal((Success, null), Ask(GetConfigs));
        FeaturesConfig row = DatabaseManager.instance.GetFeaturesConfig(19)!;
        Assert.Equal(("45", """{"a":[1,2]}""", ""), (row.tag1, row.tag2, row.tag3));
        Assert.Equal(new DateTime(2031, 2, 3, 4, 5, 6), Globals.ServerDateTime);
        Assert.Equal(Globals.ServerDateTime, DateTicksText.Get(PrefKeys.ServerDateTime));
        Assert.Equal(25, DatabaseManager.instance.GetDailyRewardForMonth(2031, 2).Single().itemQty);

        // Rows are stored one by one: 7001 stays, the unreadable time stops the run and 7002 is
        // never reached, although the request as a whole reports failure.
        _server.Gives("""[{"type": 7001}, {"type": -1, "tag1": "soon"}, {"type": 7002}]""");
        Assert.Equal(Failed, Ask(GetConfigs));
        Assert.Equal([7001], Globals.fc.Select(stored => stored.type).Intersect([7001, 7002]));
    }

    [Fact]
    public void ListsGiveTheirLastRowAndStatementsAreStored()
    {
        // One reply serves three kinds of request, as each takes only the fields it knows.
        _server.Gives("""[{"userId": "first", "id": "1", "status": 100}, {"userId": "last", "id": "2", "status": 100}]""");

        Assert.Equal("last", Assert.IsType<UserProfile>(Ask(GetUserProfile).Result).userId);
        Assert.Equal("last", Assert.IsType<LeaderBoard>(Ask(GetOwnLeaderBoard).Result).userId);
        Ask(GetSqlsDef);
        // Asking twice must still leave two statements, so rows that come again may not pile up.
        Ask(GetSqlsDef);
        Assert.Equal(2, DatabaseManager.instance.GetSqlsDef().Count);
    }

    [Fact]
    public void NoTokenReachesTheLog()
    {
        LogInToFacebook(LocalServices.Facebook.Book.Named("Ann"));
        string token = PlatformServices.Facebook.CurrentToken!.TokenString;
        Globals.userProfile.pushDeviceToken = "secret:push";

        // The escaped quote and the blank before the colon would defeat a mask that ends at the
        // first quote or expects compact JSON.
        _server.Gives("""[{"userId": "visible", "fbAccessToken" : "secret\"1", "pushDeviceToken": "secret2"}]""");
        Ask(GetUserProfileByAppleId);
        // The server echoes the form as plain text, so tokens have to be masked outside JSON too.
        // Single holds because only one request has been made so far.
        _server.Says("Cannot understand " + _server.Received.Single().Form);
        Ask(GetUserProfileByAppleId);

        // The reply must still be logged with its harmless fields, so dropping the line altogether
        // would not pass.
        Assert.Contains(_game.Lines,
            line => line.StartsWith("Quarn Server Response: 1100 :", StringComparison.Ordinal) && line.Contains("visible"));
        Assert.DoesNotContain(_game.Lines, line => line.Contains("secret") || line.Contains(token));
    }
}

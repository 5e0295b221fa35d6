/*
 * Checks what the server refuses, and what it reveals or keeps, when requests break its rules. The
 * constructor saves a victim with a Facebook account and private values that begin with "secret",
 * so that tests can search answers, the database dump and raw files for them. Other visitors then
 * use the victim's id, odd names, malformed profiles or unknown requests. Refusals go through
 * AssertRefused, which also compares dumps of the database from before and after the attempt.
 */
using System.Net;
using static System.Net.HttpStatusCode;

namespace Numora.Tests.ServerTests;

public sealed class HostileInstallationTests : IDisposable
{
    private const string Profiles = "userProfileMgr";

    /// <summary>
    /// The first byte stands apart because a u8 literal would encode that character as two bytes.
    /// Mere text follows the signature, and the upload of the deletion test is made with it.
    /// </summary>
    private static readonly byte[] Png = [0x89, .. "PNG\r\n\u001a\n and so on"u8];

    private readonly ServerUnderTest _server = new();
    private readonly Visitor _victim;

    public HostileInstallationTests() =>
        _victim = new Visitor(_server, "victim").WithFacebook("77").Saved(profile =>
        {
            (profile.maxScore, profile.blocks, profile.savedGame) = ("500", "[]", "secret-board");
            (profile.emailId, profile.deviceUID, profile.pushDeviceToken) = ("secret-apple", "secret-device", "secret-push");
        });

    public void Dispose() => _server.Dispose();

    [Fact]
    public void AUserIdFromALeaderboardOpensNothing()
    {
        // The thief has the victim's user id but not the victim's key, the forger has the victim's
        // Facebook id with another token, and twoFaced sends a profile whose userId differs from
        // its own.
        var thief = new Visitor(_server, "victim");
        Visitor forger = new Visitor(_server, "forger").WithFacebook("77", "guessed");
        var twoFaced = new Visitor(_server, "twoFaced") { Profile = { userId = "victim" } };

        AssertRefused(Forbidden, thief.Save);
        AssertRefused(Forbidden, () => thief.Send(Profiles, "RemoveMyData", "{}"));
        AssertRefused(Forbidden, () => thief.Send("miscMgr", "AvailSysGift"));
        AssertRefused(Forbidden, () => thief.Send("IAPMgr", "SaveUserIAP", "{}"));
        AssertRefused(Forbidden, () => thief.Upload("victim_2.png", Png));
        AssertRefused(Forbidden, () => forger.Upload("victim_2.png", Png));
        AssertRefused(Forbidden, () => forger.Send(Profiles, "GetUserProfileByFBId"));
        AssertRefused(Forbidden, forger.Save);
        AssertRefused(BadRequest, twoFaced.Save);

        // Neither does a sound account of the thief's own, or a score smuggled in with a leaderboard request.
        thief.WithFacebook("88").Profile.maxScore = "999999";
        AssertRefused(Forbidden, () => thief.Send(Profiles, "GetUserProfileByFBId"));
        AssertRefused(Forbidden, thief.Save);
        // The thief's own profile now says 999999, yet the board still holds one row with the
        // victim's 500, so asking for a board stores no score.
        Assert.Equal("500", thief.Rows(LeaderBoardTypes.GLOBAL).Single().score);
    }

    /// <summary>The server keeps a name by the game's rule, and answers with the name it kept.</summary>
    [Theory]
    [InlineData("A", 100, "BC", "A")]
    [InlineData("\u200B\u200B\u200B", 0, "", "victim")]
    [InlineData("ㅤ", 0, "", "victim")]
    [InlineData("Zoe\u0308", 0, " Ngozi", "Zoe\u0308 Ngozi")]
    public void ANameIsKeptOnlyAsTheGameWouldHaveIt(string start, int spaces, string end, string kept)
    {
        _victim.Profile.firstName = start + new string(' ', spaces) + end;
        Assert.Equal(kept, _victim.Save().Data<UserProfile>().firstName);

        UserProfile seen = new Visitor(_server, "victim").Send(Profiles, "GetUserProfile", new { userId = "victim" }).Data<UserProfile[]>().Single();
        Assert.Equal(kept, seen.firstName);
    }

    /// <summary>
    /// A name of 25 characters that the game takes reaches the board, however many code units its characters need; one
    /// longer than the game takes refuses the upload.
    /// </summary>
    [Theory]
    [InlineData(24, "A", OK)]
    [InlineData(40, "", BadRequest)]
    public void ANameOfManyUnitsIsTakenAsFarAsTheGameTakesIt(int families, string end, HttpStatusCode status)
    {
        // One family is a single character to a reader but 11 UTF-16 units: four emoji of two
        // units and three joiners. So 24 families and "A" are 25 characters in 265 units and pass,
        // while 40 families are too many.
        string name = string.Concat(Enumerable.Repeat("\U0001F468\u200D\U0001F469\u200D\U0001F467\u200D\U0001F466", families)) + end;
        _victim.Profile.firstName = name;
        Answer answer = _victim.Save();
        Assert.Equal(status, answer.Status);
        // After a refusal the board must still show the earlier name, not a shortened form of the
        // new one.
        Assert.Equal(status == OK ? name : "victim", _victim.Rows(LeaderBoardTypes.GLOBAL).Single().firstName);
    }

    [Fact]
    public void OthersSeeOnlyThePublicPartOfAProfileAndNothingOfAHiddenOne()
    {
        Answer Look() => new Visitor(_server, "victim").Send(Profiles, "GetUserProfile", new { userId = "victim" });

        UserProfile seen = Look().Data<UserProfile[]>().Single();
        Assert.Equal(("victim", "Chile", "77", "500", "[]"),
            (seen.firstName, seen.country, seen.facebookId, seen.maxScore, seen.blocks));
        // Searches the whole answer as text, so a private value would be found in whichever field
        // it appeared.
        Assert.DoesNotContain("secret", Look().Envelope.data.ToString());

        _victim.Saved(profile => profile.hideMe = 100);
        Assert.Empty(Look().Data<UserProfile[]>());
    }

    [Fact]
    public void KeysAndTokensAreNotStoredAndDeletionLeavesNothing()
    {
        // The save, upload, session and gift leave traces of several kinds, so the deletion below
        // has more than a profile to remove.
        _victim.Saved(profile => profile.firstName = "Zebulon Quartz").Upload("victim_2.png", Png).Data<string>();
        _victim.Send("analyticsMgr", "saveUserSession", new { time = 20 }).Data<int>();
        _victim.Send("miscMgr", "AvailSysGift").Data<int>();
        Assert.All(
            [_victim.Key!, _victim.Form["fbAccessToken"], "secret-push"], secret => Assert.DoesNotContain(secret, _server.Dump()));

        _victim.Send(Profiles, "RemoveMyData", "{}").Data<int>();
        Assert.Equal(ServerUnderTest.Tombstone("victim"), _server.Dump());

        // Nor in the write-ahead log, or any other file of the folder, while the server runs on.
        foreach (string file in Directory.GetFiles(_server.Folder))
        {
            // The running server still has files of this folder open for writing, so the stream
            // must share writing and deletion or opening it could fail.
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            var bytes = new MemoryStream();
            stream.CopyTo(bytes);
            // Deleted text can linger in unused pages or in the log where no query shows it, so
            // the raw bytes are searched.
            Assert.All(["Zebulon Quartz", "secret-board", "secret-apple"], secret =>
                Assert.True(bytes.ToArray().AsSpan().IndexOf(System.Text.Encoding.UTF8.GetBytes(secret)) < 0, $"{secret} in {file}"));
        }
    }

    [Fact]
    public void AGuestUploadDuringASignInDoesNotDisplaceTheAccountsPlayer()
    {
        // The guest uploads with the Facebook id already attached, before asking for that
        // account's player; the answer must still be the victim's saved game.
        Visitor guest = new Visitor(_server, "guest").WithFacebook("77").Saved();

        Assert.Equal("secret-board", guest.Send(Profiles, "GetUserProfileByFBId").Data<UserProfile[]>().Single().savedGame);
    }

    [Theory]
    [InlineData("")]
    [InlineData("[1]")]
    [InlineData("""{"userId": "new", """)]
    [InlineData("""{"userId": "new", "userId": "victim"}""")]
    [InlineData("""{"userId": "new", "maxScore": "-5"}""")]
    [InlineData("""{"userId": "new", "maxScore": "1e9"}""")]
    [InlineData("""{"userId": "new", "hideMe": "maybe"}""")]
    [InlineData("""{"userId": "new", "firstName": {}}""")]
    [InlineData("""{"userId": "new", "savedGame": "\ud800"}""")]
    public void AMalformedProfileIsRefused(string profile) =>
        AssertRefused(BadRequest, () => new Visitor(_server, "new").Send(Profiles, "SaveUserProfile", profile));

    [Fact]
    public void RequestsOutsideTheProtocolAreRefused()
    {
        AssertRefused(Unauthorized, new Visitor(_server, "new") { Key = null }.Save);
        AssertRefused(Unauthorized, new Visitor(_server, "new") { Key = "short" }.Save);
        AssertRefused(BadRequest, new Visitor(_server, "NA").Save);
        AssertRefused(Forbidden, () =>
            new Visitor(_server, "new") { Form = { ["emailId"] = "NA" } }.Send(Profiles, "GetUserProfileByAppleId"));
        // SaveUserProfile is a method of userProfileMgr, so under miscMgr it is not found, even
        // for a valid player and profile.
        AssertRefused(NotFound, () => _victim.Send("miscMgr", "SaveUserProfile", _victim.Profile));
        AssertRefused(BadRequest, () => _victim.Send("leaderBoardMgr", "GetLeaderBoard", new { lbType = 6, maxScore = "900" }));
        // StringContent is sent as text/plain unless told otherwise, so the type is refused
        // although the body is valid JSON.
        AssertRefused(UnsupportedMediaType, () => _server.Post(Profiles, _victim.Key, new StringContent("{}")));
        AssertRefused(RequestEntityTooLarge, () => _victim.Send(Profiles, "SaveUserProfile", new string('x', 300_000)));
        AssertRefused(BadRequest, () => _victim.Upload("victim_2.png", "<script>"u8.ToArray()));
        AssertRefused(BadRequest, () => _victim.Upload("victim_2.html", Png));
        AssertRefused(BadRequest, () => _victim.Upload("victim_/../../x.png", Png));
    }

    /// <summary>
    /// Takes the attempt as a delegate because it must run between the two dumps. The HTTP status
    /// and the one inside the envelope have to agree, and equal dumps show that the refused request
    /// changed no stored data.
    /// </summary>
    private void AssertRefused(HttpStatusCode expected, Func<Answer> attempt)
    {
        string before = _server.Dump();
        Answer answer = attempt();

        Assert.Equal((expected, Constants.Failure, (int)expected),
            (answer.Status, answer.Envelope.status, answer.Envelope.http_status));
        Assert.NotEmpty(answer.Envelope.errorMsg!);
        Assert.Equal(before, _server.Dump());
    }
}

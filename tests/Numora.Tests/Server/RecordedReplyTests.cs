/*
 * Plays one fixed sequence of requests against a fresh server, turns each reply into text and
 * compares the whole with a recorded file. Requests yields the steps lazily and Record sends each
 * one before the next is built, so the steps share the server's state and their order is part of
 * the recording. Adding, moving or dropping a step can change later replies as well as its own.
 * Ids, keys and picture bytes are constants, so that a run repeats the one before.
 */
using System.Net.Http.Headers;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;

namespace Numora.Tests.ServerTests;

/// <summary>
/// Every path that the game and the pages use, asked well and badly, must be answered as it was when the replies beside this
/// file were recorded: status, the headers that a client reads, and every byte of the body. Set NUMORA_RECORD_REPLIES=1 to
/// record them again, and read the difference before committing it.
/// </summary>
public sealed class RecordedReplyTests : IDisposable
{
    private const string RecordVariable = "NUMORA_RECORD_REPLIES";
    private const string Alice = "alice-0001";
    private const string Bob = "bob-0002";
    private const string AliceKey = "alice-installation-key-0001";
    private const string BobKey = "bob-installation-key-00002";

    /// <summary>
    /// Only these headers enter the record, in this order. One such as Date would differ on every
    /// run.
    /// </summary>
    private static readonly string[] ReadHeaders =
        ["Content-Type", "Content-Length", "X-Content-Type-Options", "WWW-Authenticate", "Allow", "Location", "Server"];

    /// <summary>
    /// The step "upload, not a picture" sends only the last three of these bytes, so the leading
    /// eight make the difference.
    /// </summary>
    private static readonly byte[] Png = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 1, 2, 3];

    private readonly ServerUnderTest _server = new();
    /// <summary>
    /// Redirects are not followed, so that the redirect itself is recorded with its Location. Proxy
    /// settings of the machine are ignored.
    /// </summary>
    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false, AllowAutoRedirect = false });

    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void EveryPathIsAnsweredByteForByteAsRecorded()
    {
        // Concat pulls one step at a time through Record, so all requests have been answered
        // before anything is compared.
        string replies = string.Concat(Requests().Select(Record));
        string file = RecordFile();
        // A recording run reads back what it has just written and so passes; only the difference
        // in the file shows what changed. Without the variable, a missing file fails the test.
        if (Environment.GetEnvironmentVariable(RecordVariable) == "1")
        {
            File.WriteAllText(file, replies);
        }

        string recorded = File.ReadAllText(file);
        // The separator is what Record puts before a step's name, so each piece is one step. The
        // text begins with it, which leaves an empty first piece on both sides.
        string[] expected = recorded.Split("\n== "), actual = replies.Split("\n== ");
        foreach ((string was, string now) in expected.Zip(actual))
        {
            Assert.Equal(was, now);
        }

        // Zip stops at the shorter list, so steps added or missing at the end show only here.
        // Checking this last lets a differing step be reported by its content first.
        Assert.Equal(expected.Length, actual.Length);
    }

    /// <summary>
    /// The compiler fills in the path of this source file when the argument is left out, so the
    /// recording is found in the source folder and not beside the built assembly. The sources must
    /// therefore still be at that path when the test runs.
    /// </summary>
    private static string RecordFile([CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "RecordedReplies.txt");

    private string Record((string Name, HttpRequestMessage Request) step)
    {
        using HttpRequestMessage request = step.Request;
        using HttpResponseMessage response = _http.Send(request);
        byte[] body = response.Content.ReadAsByteArrayAsync().Result;
        // Only the path and query are written, which keeps the server's address out of the
        // recording.
        var text = new StringBuilder($"\n== {step.Name}: {request.Method} {request.RequestUri!.PathAndQuery}\n");
        text.Append((int)response.StatusCode).Append('\n');
        foreach (string header in ReadHeaders)
        {
            // HttpClient keeps content headers, such as Content-Type and Allow, apart from the
            // response's own, so both collections are asked. A header found in neither leaves no
            // line.
            if (response.Headers.TryGetValues(header, out IEnumerable<string>? values)
                || response.Content.Headers.TryGetValues(header, out values))
            {
                text.Append(header).Append(": ").AppendJoin(", ", values).Append('\n');
            }
        }

        // JSON is kept as text so that a difference can be read. Any other body is reduced to its
        // length and hash, which still reveals a changed byte.
        bool isText = response.Content.Headers.ContentType?.MediaType == "application/json";
        text.Append(isText ? Encoding.UTF8.GetString(body) : $"{body.Length} bytes, sha256 {Convert.ToHexString(SHA256.HashData(body))}");
        return text.Append('\n').ToString();
    }

    /// <summary>
    /// An iterator, so the code between two steps runs only after the earlier request has been
    /// answered.
    /// </summary>
    private IEnumerable<(string, HttpRequestMessage)> Requests()
    {
        // The tokens are issued by the server's test clock, which nothing here advances, so they
        // stay within their hour. They travel in form bodies, which Record does not write down.
        string token = _server.Tokens.Issue(LoginTypes.Facebook, "fb-alice", TimeSpan.FromHours(1));
        string appleToken = _server.Tokens.Issue(LoginTypes.Apple, "apple-bob", TimeSpan.FromHours(1));

        // The pages and the look-ups, by GET and HEAD.
        foreach (string path in new[]
        {
            "location", "", "vorenta/index.html", "games/privacy_policy.html", "games/terms_service.html",
            "vorenta/cards.html?id=12", "vorenta/cards.html?id=12345678901", "vorenta/cards.html",
            "lusk/fb/2048.html", "lusk/native/%3Cb%3E.html", "lusk/fb/a/b.html", "nowhere", "LOCATION", "Location/",
            "images/", "images/missing.png", "games/", "vorenta/index.html/", "location?x=1",
        })
        {
            // The path is appended without a separator, so the address must end in a slash; the
            // empty path asks for the root. Several paths differ from a plain one only in case, a
            // trailing slash or a query, to pin how strictly they are matched.
            yield return ("page", new HttpRequestMessage(HttpMethod.Get, _server.Address + path));
        }

        // HTTP gives a reply to HEAD no body, so these steps pin the status and headers.
        yield return ("head", new HttpRequestMessage(HttpMethod.Head, _server.Address + "location"));
        yield return ("head", new HttpRequestMessage(HttpMethod.Head, _server.Address));
        yield return ("other method", new HttpRequestMessage(HttpMethod.Put, _server.Address + "location"));
        yield return ("other method", new HttpRequestMessage(HttpMethod.Delete, _server.Address + "userProfileMgr"));
        yield return ("other method", new HttpRequestMessage(HttpMethod.Options, _server.Address + "uploadImage.php"));
        yield return ("other method", new HttpRequestMessage(HttpMethod.Patch, _server.Address));

        // Alice plays, and asks for everything that the game asks for.
        string profile = Json.Write(new UserProfile
        {
            userId = Alice,
            firstName = "Alice",
            country = "Chile",
            score = "120",
            maxScore = "4096",
        });
        yield return Form("save", AliceKey, "userProfileMgr", "SaveUserProfile", Alice, profile);
        // The same bytes are sent twice, to pin the reply to a repeated upload.
        yield return Form("save again", AliceKey, "userProfileMgr", "SaveUserProfile", Alice, profile);
        yield return Form("show", AliceKey, "userProfileMgr", "GetUserProfile", Alice, Shown(Alice));
        yield return Form("show nobody", AliceKey, "userProfileMgr", "GetUserProfile", Alice, Shown("nobody"));
        yield return Form("show, no data", AliceKey, "userProfileMgr", "GetUserProfile", Alice, "");
        yield return Form("sign in", AliceKey, "userProfileMgr", "GetUserProfileByFBId", Alice, "",
            ("facebookId", "fb-alice"), ("fbAccessToken", token));
        yield return Form("sign in, bad token", BobKey, "userProfileMgr", "GetUserProfileByFBId", Bob, "",
            ("facebookId", "fb-bob"), ("fbAccessToken", "not-a-token"));
        // This asks with the same Apple id as the next step but without its token, and goes first
        // so that no earlier sign-in by that id can affect the reply.
        yield return Form("apple, no token", BobKey, "userProfileMgr", "GetUserProfileByAppleId", Bob, "",
            ("emailId", "apple-bob"));
        yield return Form("apple", BobKey, "userProfileMgr", "GetUserProfileByAppleId", Bob, "",
            ("emailId", "apple-bob"), ("identityToken", appleToken));
        // The kinds are written as plain numbers, so renumbering a constant would not alter the
        // request. Each request repeats the saved maxScore of 4096, because a higher one would be
        // stored as Alice's best and change later replies.
        foreach (int board in new[] { 5, 10, 20, 50, 60, 70, 500, 1000, 7000, 3 })
        {
            yield return Form($"board {board}", AliceKey, "leaderBoardMgr", "GetLeaderBoard", Alice,
                $$"""{"lbType":{{board}},"maxScore":"4096","fbIds":"fb-alice"}""");
            yield return Form($"own row {board}", AliceKey, "leaderBoardMgr", "GetOwnLeaderBoard", Alice,
                $$"""{"lbType":{{board}},"maxScore":"4096","fbIds":""}""");
        }

        yield return Form("board, no data", AliceKey, "leaderBoardMgr", "GetLeaderBoard", Alice, "");
        yield return Form("board, bad data", AliceKey, "leaderBoardMgr", "GetLeaderBoard", Alice, "{not json");
        yield return Form("features", AliceKey, "configMgr", "GetConfigs", Alice, """{"updatedAt":"","onlyDR":"False"}""");
        yield return Form("daily rewards", AliceKey, "configMgr", "GetConfigs", Alice, """{"updatedAt":"","onlyDR":"True"}""");
        yield return Form("products", AliceKey, "IAPMgr", "GetIAP", Alice, "");
        yield return Form("gift", AliceKey, "miscMgr", "GetSysGift", Alice, "");
        yield return Form("take gift", AliceKey, "miscMgr", "AvailSysGift", Alice, """{"id":1}""");
        // The same gift is asked for a second time, so this step depends on the one before it.
        yield return Form("take gift again", AliceKey, "miscMgr", "AvailSysGift", Alice, """{"id":1}""");
        yield return Form("session", AliceKey, "analyticsMgr", "saveUserSession", Alice, """{"sessionTime":"12"}""");
        yield return Form("device", AliceKey, "analyticsMgr", "updateUserDeviceInfo", Alice, """{"os":"linux"}""");
        yield return Form("purchase", AliceKey, "IAPMgr", "SaveUserIAP", Alice, """{"productId":"diamonds"}""");
        yield return Form("matrix", AliceKey, "ConnectedMatrixMgr", "SaveConnectedMatrix", Alice, """{"m":[1,2]}""");
        foreach ((string manager, string operation) in new[]
        {
            ("userProfileMgr", "GetFrndsProfile"), ("userProfileMgr", "ManageUserDailyReward"), ("miscMgr", "GetSqlsDef"),
            ("giftMgr", "GetGifts"), ("levelDesignMgr", "GetDesignedLevelPack"),
        })
        {
            yield return Form("kept nowhere", AliceKey, manager, operation, Alice, "");
        }

        // Refusals of every kind.
        yield return Form("no such operation", AliceKey, "userProfileMgr", "Nothing", Alice, "");
        yield return Form("no such manager", AliceKey, "nobodyMgr", "GetUserProfile", Alice, "");
        // The manager is used as the path unchanged, so the slash makes two segments of it.
        yield return Form("two segments", AliceKey, "userProfileMgr/x", "GetUserProfile", Alice, "");
        yield return Form("root", AliceKey, "", "GetUserProfile", Alice, "");
        // Alice's id was first used with her own key, and this sends it with Bob's.
        yield return Form("another's player", BobKey, "userProfileMgr", "SaveUserProfile", Alice, profile);
        yield return Form("no user", AliceKey, "userProfileMgr", "GetUserProfile", "", "");
        yield return Form("not an id", AliceKey, "userProfileMgr", "GetUserProfile", new string('x', 200), "");
        yield return Form("no key", null, "userProfileMgr", "GetUserProfile", Alice, "");
        yield return Form("short key", "short", "userProfileMgr", "GetUserProfile", Alice, "");
        yield return Form("case of the path", AliceKey, "USERPROFILEMGR", "GetUserProfile", Alice, "");
        yield return Form("upload's path without a file", AliceKey, "uploadImage.php", "", Alice, "");
        yield return Form("upload's path in capitals", AliceKey, "UPLOADIMAGE.PHP", "", Alice, "");
        yield return Posted("not a form", AliceKey, "userProfileMgr", new StringContent("{}"));
        // The data alone is 300 * 1024 = 307,200 characters, none of which form encoding
        // lengthens.
        yield return Posted("too large", AliceKey, "userProfileMgr",
            new FormUrlEncodedContent([new("userId", Alice), new("data", new string('d', 300 * 1024))]));

        // A shared picture, uploaded and shown.
        string picture = Alice + "_card.png";
        yield return Upload("upload", AliceKey, Alice, picture, Png);
        yield return Upload("upload, not a picture", AliceKey, Alice, Alice + "_x.png", [1, 2, 3]);
        // Key and user are Alice's, but the file name begins with Bob's id. The accepted upload
        // has a name that begins with hers.
        yield return Upload("upload, another's name", AliceKey, Alice, Bob + "_x.png", Png);
        yield return Upload("upload, no key", null, Alice, picture, Png);
        yield return ("picture", new HttpRequestMessage(HttpMethod.Get, _server.Address + "images/" + picture));
        yield return ("picture, HEAD", new HttpRequestMessage(HttpMethod.Head, _server.Address + "images/" + picture));
        // This and the next step ask for a picture that exists, so the reply turns on the path's
        // case or its extra segment alone.
        yield return ("picture, case", new HttpRequestMessage(HttpMethod.Get, _server.Address + "IMAGES/" + picture));
        yield return ("picture, deeper", new HttpRequestMessage(HttpMethod.Get, _server.Address + "images/a/" + picture));

        // And leaves.
        yield return Form("remove", AliceKey, "userProfileMgr", "RemoveMyData", Alice, "");
        yield return Form("show removed", AliceKey, "userProfileMgr", "GetUserProfile", Alice, Shown(Alice));
        yield return ("picture of the removed", new HttpRequestMessage(HttpMethod.Get, _server.Address + "images/" + picture));
    }

    /// <summary>
    /// Double braces mark the inserted value and single ones are literal: "nobody" gives
    /// {"userId":"nobody"}. The id is not escaped, so it must hold no quotes or backslashes.
    /// </summary>
    private static string Shown(string userId) => $$"""{"userId":"{{userId}}"}""";

    /// <summary>
    /// Empty data is still sent as a field with no value, not left out. Extra fields follow the
    /// three fixed ones.
    /// </summary>
    private (string, HttpRequestMessage) Form(string name, string? key, string manager, string operation, string userId,
        string data, params (string Name, string Value)[] more) =>
        Posted(name, key, manager, new FormUrlEncodedContent(
            [new("userId", userId), new("apiSubType", operation), new("data", data),
                .. more.Select(field => KeyValuePair.Create(field.Name, field.Value))]));

    private (string, HttpRequestMessage) Posted(string name, string? key, string path, HttpContent content)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, _server.Address + path) { Content = content };
        // A null key sends no Authorization header at all, unlike a key that is merely too short.
        request.Headers.Authorization = key is null ? null : new AuthenticationHeaderValue("Bearer", key);
        return (name, request);
    }

    /// <summary>
    /// The boundary is given because the default one is random, which would make the request's
    /// bytes differ between runs.
    /// </summary>
    private (string, HttpRequestMessage) Upload(string name, string? key, string userId, string fileName, byte[] png) =>
        Posted(name, key, "uploadImage.php", new MultipartFormDataContent("fixed-boundary")
        {
            { new ByteArrayContent(png), "file", fileName },
            { new StringContent(userId), "userId" },
        });
}

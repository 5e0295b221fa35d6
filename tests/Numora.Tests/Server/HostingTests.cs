/*
 * Checks the server as a running process: restarts, damaged and old databases, the lock on a data
 * folder, command-line errors, web pages and raw HTTP methods. Tests that need a special database
 * pass Restart an action that alters the file before the server opens it again. RunAlone instead
 * calls the stand-alone program's Main in this process and returns its exit status with what it
 * wrote to the error console.
 */
using System.Net;
using Numora.Server;
using SQLite;

namespace Numora.Tests.ServerTests;

public sealed class HostingTests : IDisposable
{
    private readonly ServerUnderTest _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void PlayersSurviveARestartAndADamagedDatabaseIsSetAside()
    {
        Visitor player = new Visitor(_server, "me").Scored("8");
        _server.Restart();
        Assert.Equal("1:me", player.Board(LeaderBoardTypes.GLOBAL));

        // Cutting the file to its first 10,000 bytes leaves a genuine beginning with the rest
        // missing; the second case below has no valid content at all.
        _server.Restart(database => File.WriteAllBytes(database, File.ReadAllBytes(database)[..10_000]));
        // Saved uploads the profile again, since the damaged database was set aside and its
        // players with it.
        Assert.Equal("1:me", player.Saved().Board(LeaderBoardTypes.GLOBAL));

        _server.Restart(database => File.WriteAllText(database, new string('x', 5000)));
        Assert.Equal("1:me", player.Saved().Board(LeaderBoardTypes.GLOBAL));
        // Two files must remain, so setting the second one aside may not overwrite the first.
        Assert.Equal(2, Directory.GetFiles(_server.Folder, "*.damaged?").Length);
    }

    [Fact]
    public void ADataFolderOfTheFirstVersionOpensWithItsPlayersAndAccounts()
    {
        var player = new Visitor(_server, "old");
        _server.Restart(database =>
        {
            File.Delete(database);
            using var db = new SQLiteConnection(database);
            db.RunScript(Resources.Text("schema.sql"));
            // Stores the hash of this visitor's key, so the server recognises the visitor as the
            // owner of "old".
            db.Execute("insert into owners values ('old', ?)", GameRequest.Hash(player.Key!));
            db.Execute("insert into accounts values (?, 'hash of the first token', 'old')", Account.IdOf(Account.Facebook, "7"));
            db.Execute("""insert into profiles values ('old', '{"userId": "old", "maxScore": "500"}')""");
            db.Execute("insert into players values (1, 'old', 'Old', 'Chile', '0', '7', 0, 0, -1, '003500', 0, '000', 0, '000')");

            // A phone that signed out once: its newer guest is the one it plays.
            db.Execute("insert into owners values ('left behind', 'phone'), ('played', 'phone')");
            db.Execute("insert into players values (2, 'left behind', 'Left', 'Chile', '0', null, 0, 0, -2, '00250', 0, '000', 0, '000')");
            db.Execute("insert into players values (3, 'played', 'Played', 'Chile', '0', null, 0, 0, -3, '00240', 0, '000', 0, '000')");
        });

        // "left behind" has the better score of the phone's two guests, so it would stand second
        // if opening the old database did not take it off the board.
        Assert.Equal("1:old 2:played", player.Board(LeaderBoardTypes.GLOBAL));
        Visitor tablet = new Visitor(_server, "tablet guest").WithFacebook("7");
        // The account row holds the hash of another token, so the player must be found by the
        // Facebook id and not by the token stored first.
        Assert.Equal("old", tablet.Send("userProfileMgr", "GetUserProfileByFBId").Data<UserProfile[]>().Single().userId);
        Assert.Equal("1:old 2:played", tablet.Board(LeaderBoardTypes.GLOBAL));
    }

    [Fact]
    public async Task OneDataFolderServesOneServerThoughAFileOfItIsRemoved()
    {
        // The running server must keep its claim on the folder even when the lock file's name is
        // gone, so a newly created file of that name may not admit a second server.
        File.Delete(Path.Combine(_server.Folder, "server.lock"));
        using (var second = new EmbeddedServer(new ServerOptions(_server.Folder)))
        {
            // WhenStarted completes even though this server cannot serve; the failure shows when a
            // request is made.
            await second.WhenStarted;
            using var http = new HttpClient();
            await Assert.ThrowsAsync<HttpRequestException>(() => http.GetAsync(second.Address + "location"));
        }

        (int status, string said) = await RunAlone("--data-dir", _server.Folder, "--urls", "http://127.0.0.1:0");
        Assert.Equal(1, status);
        Assert.Contains($"Another game server uses the data folder {_server.Folder} already", said, StringComparison.Ordinal);
        Assert.Equal(HttpStatusCode.OK, _server.Get("location").StatusCode);
    }

    [Theory]
    [InlineData("--data-dir is missing", "--urls", "http://127.0.0.1:0")]
    [InlineData("--sign-in-key needs 16 or more characters", "--data-dir", "unused", "--sign-in-key", "short")]
    public async Task AServerAloneSaysWhatIsMissing(string expected, params string[] arguments)
    {
        (int status, string said) = await RunAlone(arguments);

        // Wrong arguments end with status 2, unlike the 1 for a folder in use.
        Assert.Equal(2, status);
        Assert.StartsWith(expected, said, StringComparison.Ordinal);
    }

    [Fact]
    public void AServerThatCannotStartFailsRequestsAtOnce()
    {
        _server.Restart(database =>
        {
            // A directory under the database's name cannot be opened as a database file, which
            // makes the start fail.
            File.Delete(database);
            Directory.CreateDirectory(database);
        });

        Assert.Throws<HttpRequestException>(() => _server.Get("location"));
    }

    [Theory]
    [InlineData("games/privacy_policy.html", "What the server keeps")]
    [InlineData("games/terms_service.html", "Terms of Service")]
    [InlineData("vorenta/index.html", "number-merge")]
    [InlineData("vorenta/cards.html?id=12", ">#12<")]
    [InlineData("vorenta/cards.html?id=<b>", ">#&lt;b&gt;<")]
    [InlineData("lusk/fb/16K.html", ">16K<")]
    [InlineData("lusk/native/∞.html", ">∞<")]
    [InlineData("lusk/native/<img src=x>.html", ">&lt;img src=x&gt;<")]
    public async Task TheAddressesThatTheGameHandsOutShowAPage(string path, string expected)
    {
        using HttpResponseMessage page = _server.Get(path);

        // Where the address contains markup, the expected text is its escaped form: "<b>" has to
        // appear as "&lt;b&gt;".
        Assert.Equal((HttpStatusCode.OK, "text/html"), (page.StatusCode, page.Content.Headers.ContentType?.MediaType));
        Assert.Contains(expected, await page.Content.ReadAsStringAsync());
    }

    /// <summary>A method's name is matched as written: "post" is not POST, and is refused as every other method is.</summary>
    [Theory]
    [InlineData("post", "userProfileMgr")]
    [InlineData("get", "location")]
    [InlineData("Head", "")]
    public async Task AMethodInAnotherCaseIsRefused(string method, string path)
    {
        // Uses a bare socket because HttpClient rewrites known method names in capitals, and the
        // case is what is tested here.
        using var client = new System.Net.Sockets.TcpClient();
        var address = new Uri(_server.Address);
        await client.ConnectAsync(address.Host, address.Port);
        using System.Net.Sockets.NetworkStream stream = client.GetStream();
        // "Connection: close" makes the server end the connection after its answer; without it,
        // ReadToEndAsync would wait for more.
        await stream.WriteAsync(System.Text.Encoding.ASCII.GetBytes(
            $"{method} /{path} HTTP/1.1\r\nHost: {address.Authority}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"));
        using var reply = new StreamReader(stream);
        string answer = await reply.ReadToEndAsync();

        Assert.StartsWith("HTTP/1.1 405 ", answer, StringComparison.Ordinal);
        // The body is expected for "Head" too, as that is not the method HEAD, whose answer would
        // have none.
        Assert.EndsWith("\"errorMsg\":\"Only GET and POST are served.\",\"http_status\":405,\"data\":null}", answer,
            StringComparison.Ordinal);
    }

    /// <summary>
    /// Console.Error belongs to the whole process, so it is put back even when Main throws. The
    /// text is read after Main has been awaited, because a tuple's parts are evaluated from left to
    /// right.
    /// </summary>
    private static async Task<(int Status, string Said)> RunAlone(params string[] arguments)
    {
        TextWriter console = Console.Error;
        using var said = new StringWriter();
        Console.SetError(said);
        try
        {
            return (await Numora.Server.Program.Main(arguments), said.ToString());
        }
        finally
        {
            Console.SetError(console);
        }
    }

    /// <summary>
    /// The first locale that names a region decides: "vi_VN.UTF-8" wins over "en-US", while null
    /// and "C.UTF-8" are passed over for the TW of "zh-Hant-TW". When none has a region, the answer
    /// is "World".
    /// </summary>
    [Theory]
    [InlineData("Viet Nam", "vi_VN.UTF-8", "en-US")]
    [InlineData("Taiwan, Province of China", null, "C.UTF-8", "zh-Hant-TW")]
    [InlineData("World", "POSIX", "en", "")]
    public void TheSystemsRegionGivesACountryAsTheGameSpellsIt(string expected, params string?[] locales) =>
        Assert.Equal(expected, Location.CountryOf(locales));
}

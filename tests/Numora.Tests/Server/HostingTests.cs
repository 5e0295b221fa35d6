using System.Net;
using Numora.Server;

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

        _server.Restart(database => File.WriteAllBytes(database, File.ReadAllBytes(database)[..10_000]));
        Assert.Equal("1:me", player.Saved().Board(LeaderBoardTypes.GLOBAL));

        _server.Restart(database => File.WriteAllText(database, new string('x', 5000)));
        Assert.Equal("1:me", player.Saved().Board(LeaderBoardTypes.GLOBAL));
        Assert.Equal(2, Directory.GetFiles(_server.Folder, "*.damaged?").Length);
    }

    [Fact]
    public void AServerThatCannotStartFailsRequestsAtOnce()
    {
        _server.Restart(database =>
        {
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

        Assert.Equal((HttpStatusCode.OK, "text/html"), (page.StatusCode, page.Content.Headers.ContentType?.MediaType));
        Assert.Contains(expected, await page.Content.ReadAsStringAsync());
    }

    [Theory]
    [InlineData("Viet Nam", "vi_VN.UTF-8", "en-US")]
    [InlineData("Taiwan, Province of China", null, "C.UTF-8", "zh-Hant-TW")]
    [InlineData("World", "POSIX", "en", "")]
    public void TheSystemsRegionGivesACountryAsTheGameSpellsIt(string expected, params string?[] locales) =>
        Assert.Equal(expected, Location.CountryOf(locales));
}

namespace Numora.Tests.OnlineTests;

/// <summary>What a player shares names the server as those they share with reach it.</summary>
public sealed class SharedLinkTests
{
    /// <param name="link">The card page as shared; null for the page at the address that the game was given.</param>
    [Theory]
    [InlineData("https://numora.example/", "https://numora.example/vorenta/cards.html?id=9")]
    [InlineData("https://numora.example/play", "https://numora.example/play/vorenta/cards.html?id=9")]
    [InlineData("", null)]
    [InlineData("javascript:alert(1)", null)]
    public void LinksNameThePublicAddressThatTheServerIsTold(string publicAddress, string? link)
    {
        using var server = new ServerTests.ServerUnderTest(publicAddress: publicAddress);
        using var game = new Installation(server.Address);
        AppManager.instance.getFeaturesConfigFromCloud(onlyFetchDailyRewards: false);
        Installation.Settle();

        Assert.Equal(link ?? server.Address + "vorenta/cards.html?id=9", SharedLinks.OnSite("vorenta/cards.html?id=9"));
        Assert.Equal(link is null ? server.Address + "vorenta/index.html" : link.Replace("cards.html?id=9", "index.html"),
            SharedLinks.ProductPage);
    }
}

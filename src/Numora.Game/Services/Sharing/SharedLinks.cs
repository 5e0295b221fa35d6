namespace Numora.Game.Services;

/// <summary>
/// The addresses that go into what a player shares. They name the game's server as those the player shares with reach
/// it: at the public address that the server gives, when it gives one, and otherwise where this game reaches it.
/// </summary>
public static class SharedLinks
{
    /// <summary>The product page, to which shared cards send their viewers.</summary>
    public static string ProductPage => OnSite("vorenta/index.html");

    /// <summary>A page of the site: the configured site's, else the server's.</summary>
    public static string OnSite(string path) =>
        Deployment.Current.SiteUrl.Length > 0 ? Deployment.Current.OnSite(path) : OnServer(path);

    public static string OnServer(string path) =>
        PublicAddress is { } address ? $"{address.TrimEnd('/')}/{path}" : Deployment.Current.OnServer(path);

    /// <summary>The server's public address, taken only when it is a web address.</summary>
    private static string? PublicAddress =>
        AppManager.instance.GetFeaturesConfig(FeaturesTypes.PublicAddress)?.tag1 is { Length: > 0 } text
        && Uri.TryCreate(text, UriKind.Absolute, out Uri? address) && address.Scheme is "http" or "https"
            ? address.AbsoluteUri
            : null;
}

namespace Numora.Game.Core;

/// <summary>The kind of device whose store, sign-in and layouts the game uses.</summary>
public enum DevicePlatform
{
    Android,
    Apple,
}

/// <summary>What differs from one deployment to the next. The program binds it from the settings file.</summary>
public sealed class Deployment
{
    public static Deployment Current => Singletons.GetOrCreate(static () => new Deployment());

    /// <summary>The game server's base address. Empty until the built-in server, the default, has been given one.</summary>
    public string ServerUrl { get; set; } = "";

    /// <summary>Where the policy, terms and product pages are; empty when the game server serves them.</summary>
    public string SiteUrl { get; set; } = "";

    /// <summary>The base address of the social network's graph, under which profile pictures lie.</summary>
    public string SocialGraphUrl { get; set; } = "https://graph.facebook.invalid/";

    /// <summary>The game's application id at the social network, named by share pages.</summary>
    public string SocialAppId { get; set; } = "0";

    /// <summary>The sibling product's page on the social network; empty for the product page.</summary>
    public string SocialPageUrl { get; set; } = "";

    /// <summary>The game's page in the Android store, where share pages send visitors; empty for the product page.</summary>
    public string AndroidStoreUrl { get; set; } = "";

    /// <summary>The game's page in the Apple store; empty for the product page.</summary>
    public string AppleStoreUrl { get; set; } = "";

    /// <summary>Where players' feedback and requests for their data are mailed.</summary>
    public string SupportAddress { get; set; } = "support@numora.invalid";

    /// <summary>The maker's page id at Facebook, for its app.</summary>
    public string FacebookPageId { get; set; } = "0";

    /// <summary>The maker's Facebook page on the web; empty for the product page.</summary>
    public string FacebookPageUrl { get; set; } = "";

    /// <summary>The maker's account name at Instagram, for its app.</summary>
    public string InstagramName { get; set; } = "0";

    /// <summary>The maker's Instagram page on the web; empty for the product page.</summary>
    public string InstagramUrl { get; set; } = "";

    /// <summary>The maker's account id at Twitter, for its app.</summary>
    public string TwitterId { get; set; } = "0";

    /// <summary>The maker's Twitter page on the web; empty for the product page.</summary>
    public string TwitterUrl { get; set; } = "";

    /// <summary>The public download address of the storage bucket with the card pictures; empty for the game server.</summary>
    public string CardStorageUrl { get; set; } = "";

    /// <summary>The base address under which the flag downloader finds its pictures.</summary>
    public string FlagServiceUrl { get; set; } = "https://flags.invalid/";

    /// <summary>
    /// The secret that the sign-in stand-ins and the game server share, to sign and check sign-in tokens. Empty: one made
    /// for each run, which only the built-in server knows. Never logged.
    /// </summary>
    public string SignInKey { get; set; } = "";

    /// <summary>The key with which the install-attribution service is started.</summary>
    public string AttributionKey { get; set; } = "LocalAttribution000000";

    /// <summary>The key with which the ad-mediation service is started. The stand-in needs none.</summary>
    public string AdServiceKey { get; set; } = "";

    /// <summary>The id of the banner unit at the ad-mediation service.</summary>
    public string BannerUnitId { get; set; } = "0000000000000001";

    /// <summary>The id of the interstitial unit at the ad-mediation service.</summary>
    public string InterstitialUnitId { get; set; } = "0000000000000002";

    /// <summary>The id of the rewarded-video unit at the ad-mediation service.</summary>
    public string RewardedUnitId { get; set; } = "0000000000000003";

    /// <summary>The player and account ids that open the developer menu.</summary>
    public List<string> DeveloperIds { get; set; } = [];

    public DevicePlatform Platform { get; set; } = DevicePlatform.Android;

    /// <summary>The country where the built-in server's location look-up places the player; empty: this system's.</summary>
    public string LocationCountry { get; set; } = "";

    /// <summary>The state or province that it answers, as "California"; empty for none, which no system here names.</summary>
    public string LocationRegion { get; set; } = "";

    /// <summary>The device model to report and lay out for, such as "iPad"; empty for the real machine's.</summary>
    public string DeviceModel { get; set; } = "";

    public string OnServer(string path) => Join(ServerUrl, path);

    public string OnSite(string path) => Join(SiteUrl.Length > 0 ? SiteUrl : ServerUrl, path);

    /// <summary>A configured page, or the product page when none is configured.</summary>
    public static string OrProductPage(string address) => address.Length > 0 ? address : Constants.storeRedirectUrl;

    private static string Join(string address, string path) => $"{address.TrimEnd('/')}/{path}";
}

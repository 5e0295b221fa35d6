/*
 * Forwards each property read to Singletons.Get, keyed by the service's interface, and keeps no
 * reference of its own. A service therefore has to be registered before its property is first
 * read.
 */
namespace Numora.Game.Platform;

/// <summary>The outside services of this run. The set-up registers one implementation of each before the game starts.</summary>
public static class PlatformServices
{
    public static IAdService Ads => Singletons.Get<IAdService>();

    public static IStoreService Store => Singletons.Get<IStoreService>();

    public static IStoreReview Review => Singletons.Get<IStoreReview>();

    public static IAnalyticsService Analytics => Singletons.Get<IAnalyticsService>();

    public static IAttributionService Attribution => Singletons.Get<IAttributionService>();

    public static ICrashReporter Crashes => Singletons.Get<ICrashReporter>();

    public static IEngineAnalytics EngineAnalytics => Singletons.Get<IEngineAnalytics>();

    public static ISocialService Social => Singletons.Get<ISocialService>();

    public static IPushService Push => Singletons.Get<IPushService>();

    public static IHaptics Haptics => Singletons.Get<IHaptics>();

    /// <summary>
    /// Goes one step further than its neighbours: the registered object is a source, and its Info
    /// is asked for again at each read.
    /// </summary>
    public static DeviceInfo Device => Singletons.Get<IDeviceInfoSource>().Info;

    /// <summary>
    /// Matches the exact letters anywhere in the model name: "iPad13,4" gives true, while
    /// "iPhone14,2" and "ipad" give false.
    /// </summary>
    public static bool IsIPad => Device.DeviceModel.Contains("iPad", StringComparison.Ordinal);

    public static INetworkStatus Network => Singletons.Get<INetworkStatus>();

    public static ILinkOpener Links => Singletons.Get<ILinkOpener>();

    public static IFacebookService Facebook => Singletons.Get<IFacebookService>();

    public static IAppleSignIn Apple => Singletons.Get<IAppleSignIn>();

    public static ICloudStorage CloudStorage => Singletons.Get<ICloudStorage>();

    public static IShareService Share => Singletons.Get<IShareService>();
}

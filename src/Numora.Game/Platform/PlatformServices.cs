namespace Numora.Game.Platform;

/// <summary>The outside services of this run. The set-up registers one implementation of each before the game starts.</summary>
public static partial class PlatformServices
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

    public static DeviceInfo Device => Singletons.Get<IDeviceInfoSource>().Info;

    public static INetwork Network => Singletons.Get<INetwork>();

    public static ILinkOpener Links => Singletons.Get<ILinkOpener>();
}

/*
 * Registers a local implementation for each outside service under the interface that the game asks
 * for. The properties go the other way: they take the service from PlatformServices and cast it to
 * its local type, so that callers reach members the interface lacks. Register has to run before
 * they are used, and a cast throws if another implementation is in place.
 */
namespace Numora.StandIns;

/// <summary>The stand-ins for the outside services, and the way for tests and tools to reach them.</summary>
public static class LocalServices
{
    public static LocalAdService Ads => (LocalAdService)PlatformServices.Ads;

    public static LocalStore Store => (LocalStore)PlatformServices.Store;

    public static LocalStoreReview Review => (LocalStoreReview)PlatformServices.Review;

    public static LocalAnalytics Analytics => (LocalAnalytics)PlatformServices.Analytics;

    public static LocalAttribution Attribution => (LocalAttribution)PlatformServices.Attribution;

    public static LocalCrashReporter Crashes => (LocalCrashReporter)PlatformServices.Crashes;

    public static LocalEngineServices Engine => (LocalEngineServices)PlatformServices.EngineAnalytics;

    public static LocalPushService Push => (LocalPushService)PlatformServices.Push;

    public static RecordedHaptics Haptics => (RecordedHaptics)PlatformServices.Haptics;

    public static LocalNetwork Network => (LocalNetwork)PlatformServices.Network;

    /// <summary>
    /// Works only when Register was given no opener of another type, since that one is then
    /// registered instead of the recorder.
    /// </summary>
    public static RecordedLinks Links => (RecordedLinks)PlatformServices.Links;

    public static LocalFacebook Facebook => (LocalFacebook)PlatformServices.Facebook;

    public static LocalAppleSignIn Apple => (LocalAppleSignIn)PlatformServices.Apple;

    public static LocalSharing Sharing => (LocalSharing)PlatformServices.Share;

    public static FolderBucket Bucket => (FolderBucket)PlatformServices.CloudStorage;

    /// <summary>Registers them all. The data folder must have been chosen.</summary>
    /// <param name="links">The system's opener; without one, addresses are only recorded.</param>
    /// <param name="isServerRemote">Whether the game needs a real network to count as online.</param>
    public static void Register(ILinkOpener? links = null, bool isServerRemote = false)
    {
        Singletons.Set<ICrashReporter>(new LocalCrashReporter());
        Singletons.Set<IAdService>(new LocalAdService());
        Singletons.Set<IStoreService>(new LocalStore());
        Singletons.Set<IStoreReview>(new LocalStoreReview());
        Singletons.Set<IAnalyticsService>(new LocalAnalytics());
        Singletons.Set<IAttributionService>(new LocalAttribution());
        // One object serves two interfaces. The inner Set files it under its own class and returns
        // it for the social service; the next line fetches the same instance for the analytics, so
        // both share its state.
        Singletons.Set<ISocialService>(Singletons.Set(new LocalEngineServices()));
        Singletons.Set<IEngineAnalytics>(Singletons.Get<LocalEngineServices>());
        Singletons.Set<IPushService>(new LocalPushService());
        // The account books and the bucket take their paths from the data folder here, which is
        // why it must be chosen first.
        Singletons.Set<IFacebookService>(new LocalFacebook(new AccountBook(DataFolder.PathOf("accounts", "facebook.json"))));
        Singletons.Set<IAppleSignIn>(new LocalAppleSignIn(new AccountBook(DataFolder.PathOf("accounts", "apple.json"))));
        Singletons.Set<ICloudStorage>(new FolderBucket(DataFolder.PathOf("bucket")));
        Singletons.Set<IShareService>(new LocalSharing());
        Singletons.Set<IHaptics>(new RecordedHaptics());
        Singletons.Set<IDeviceInfoSource>(new MachineInfo());
        // With false, the machine's own network is never consulted, and only IsOffline can make
        // the game unreachable.
        Singletons.Set<INetworkStatus>(new LocalNetwork(isServerRemote));
        // The expression has the type ILinkOpener, so either object is registered under the
        // interface.
        Singletons.Set(links ?? new RecordedLinks());
    }
}

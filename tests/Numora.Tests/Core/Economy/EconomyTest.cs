/*
 * Gives economy tests an app on a temporary folder, a manual clock and a fixed random seed. The
 * constructor starts the host; Restart ends it and starts another on the same folder and clock, so
 * only stored data carries over. Logged errors fail a test at a restart or at the end unless
 * ExpectOneError has cleared them.
 */
namespace Numora.Tests.CoreTests;

/// <summary>A fresh installation after start-up, offline and without a scene, at eight on a Monday morning.</summary>
public abstract class EconomyTest : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("numora-economy-");
    /// <summary>
    /// Field initialisers run before the constructor body, so the folder and clock exist when Start
    /// uses them.
    /// </summary>
    private readonly ManualClock _time = new(new DateTime(2027, 3, 1, 8, 0, 0));

    protected EconomyTest() => Host = Start();

    protected HeadlessHost Host { get; private set; }

    protected static AppManager App => AppManager.instance;

    protected static UserProfile Profile => Globals.userProfile;

    /// <summary>
    /// Reads the database rather than memory, so comparing it proves that a change was saved.
    /// </summary>
    protected static UserProfile Stored => DatabaseManager.instance.GetUserProfile()!;

    protected static Journal Attribution => LocalServices.Attribution.Journal;

    protected static Journal Analytics => LocalServices.Analytics.Journal;

    public void Dispose()
    {
        // The host is closed before its folder is deleted, and errors are checked last so that a
        // failure does not leave the folder behind.
        Host.Dispose();
        _folder.Delete(recursive: true);
        Assert.Empty(Host.Errors);
    }

    protected static void Configure(int featureType, Action<FeaturesConfig> change)
    {
        FeaturesConfig row = App.GetFeaturesConfig(featureType)!;
        change(row);
        DatabaseManager.instance.SaveFeaturesConfig(row);
    }

    protected static void GoOnline()
    {
        LocalServer.Start("Canada");
        LocalServices.Network.IsOffline = false;
    }

    /// <summary>
    /// Adds the parts up in minutes: 15 hours and 59 minutes make 959. It moves the clock only and
    /// does not step the host.
    /// </summary>
    protected void Wait(double days = 0, double hours = 0, double minutes = 0) =>
        _time.Advance(TimeSpan.FromMinutes((days * 24 + hours) * 60 + minutes));

    protected void Restart()
    {
        // The old host's errors must be checked now, because Dispose sees only the new host.
        Assert.Empty(Host.Errors);
        Host.Dispose();
        Host = Start();
    }

    protected void LoadVideo()
    {
        GoOnline();
        ApplovinManager.instance.initAppLovin();
        // A video takes time to load, so the host runs until one is ready, for 60 seconds at most.
        Assert.True(Host.RunUntil(AdsManager.instance.isRewardedVideoAvailable, 60));
    }

    protected void ExpectOneError()
    {
        Assert.Single(Host.Errors);
        Host.Errors.Clear();
    }

    private HeadlessHost Start()
    {
        var host = new HeadlessHost(new HostOptions(_folder.FullName) { Seed = 7 }, _time);
        LocalServices.Register();
        // The network is switched off before start-up, so no test goes online until it asks to.
        LocalServices.Network.IsOffline = true;
        App.appStartUp(status => Assert.Equal(Constants.Success, status));
        return host;
    }
}

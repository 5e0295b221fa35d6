/*
 * Gives each test its own temporary folder, a clock fixed at noon on 14 March 2026 and a list of
 * logged errors. Restart runs from the constructor and again whenever a test wants a new start:
 * the singletons are replaced, while folder and error list carry over. A test that expects an
 * error must call TakeError, or Dispose fails it.
 */
using Microsoft.Extensions.Time.Testing;

namespace Numora.Tests.DataTests;

/// <summary>A fresh installation with nothing running but its databases. An error that a test does not take fails it.</summary>
public abstract class DatabaseTest : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("numora-data-").FullName;
    private readonly List<string> _errors = [];

    protected DatabaseTest() => Restart();

    protected static DatabaseManager Db => DatabaseManager.instance;

    protected static string PlayerFile => DataFolder.PathOf("db.sqlite");

    protected static string ContentFile => DataFolder.PathOf("2.5.1.sqlite");

    public void Dispose()
    {
        // The singletons go first, since they may hold files in the folder open; the error check
        // comes last, so a failing test still removes its folder.
        Singletons.Reset();
        Directory.Delete(_folder, recursive: true);
        Assert.Empty(_errors);
    }

    protected static UserProfile SaveGuest(int stars = 300)
    {
        var profile = new UserProfile();
        profile.populateDefaultValues();
        profile.stars = stars;
        Db.SaveUserProfile(profile);
        // Callers get the profile that the game itself uses, so a change to it is seen by code
        // that reads Globals.
        return Globals.userProfile;
    }

    protected void Restart()
    {
        Singletons.Reset();
        DataFolder.Use(_folder);
        Singletons.Set<TimeProvider>(new FakeTimeProvider(new DateTimeOffset(2026, 3, 14, 12, 0, 0, TimeSpan.Zero)));
        Singletons.Set<IDeviceInfoSource>(new MachineInfo());
        Log.ErrorLogged += error => _errors.Add(error.Message);
    }

    protected string TakeError()
    {
        // Exactly one error must be waiting; clearing the list keeps Dispose from reporting it
        // again.
        string error = Assert.Single(_errors);
        _errors.Clear();
        return error;
    }
}

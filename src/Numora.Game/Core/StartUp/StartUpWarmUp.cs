using SQLite;

namespace Numora.Game.Core;

/// <summary>
/// Does on a spare core, while the window opens and the splash draws its first frame, the first-time work of what the
/// splash's start-up uses next: loading the database library, and finding how records are read and a session is written.
/// The runtime keeps what it finds for the whole process, so the start-up, which the country wait follows, no longer
/// stops for it. It touches nothing of the game's: its database lives in memory and is closed again.
/// </summary>
public static class StartUpWarmUp
{
    public static void Begin() => new Thread(RunQuietly) { IsBackground = true, Name = "Start-up warm-up" }.Start();

    /// <summary>Reads and writes records of the kinds that the start-up reads first, in a database of its own.</summary>
    internal static void Run()
    {
        using SQLiteConnection database = DatabaseFile.Open(":memory:");
        database.CreateTable<FeaturesConfig>();
        _ = database.Query<FeaturesConfig>("SELECT * FROM FeaturesConfig");
        database.CreateTable<UserProfile>();
        database.Insert(new UserProfile());
        _ = database.Query<UserProfile>("SELECT * FROM UserProfile limit 1");
        _ = Json.Options.GetTypeInfo(typeof(UserSession));
        using var form = new FormUrlEncodedContent([KeyValuePair.Create("data", "")]);
    }

    private static void RunQuietly()
    {
        try
        {
            Run();
        }
        catch (Exception)
        {
            // A warm-up that fails leaves the start as slow as it was; the start-up itself meets and reports any fault.
        }
    }
}

using SQLite;

namespace Numora.Game.Data;

public sealed partial class DatabaseManager
{
    /// <summary>
    /// Loads SQLite and readies the mapping of rows to records, on a thread that would otherwise wait, so that the start-up
    /// does not pay for them. It opens a database in memory only, and touches nothing of the game's.
    /// </summary>
    public static void LoadSqlite()
    {
        using SQLiteConnection connection = DatabaseFile.Open(":memory:");
        _ = connection.GetTableInfo(nameof(FeaturesConfig));
    }
}

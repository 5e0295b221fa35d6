using SQLite;
using SQLitePCL;

namespace Numora.Game.Data;

/// <summary>
/// Runs SQL that came from the game server. Each statement gets a connection of its own that reaches no other file,
/// so neither a setting nor an open transaction outlives it.
/// </summary>
internal static class ServerSql
{
    /// <summary>Runs the first statement of <paramref name="sql"/> and returns the first column of its rows.</summary>
    public static List<string?> Run(string path, SQLiteOpenFlags access, string sql, int mostRows)
    {
        using SQLiteConnection connection = DatabaseFile.Open(path, access);
        raw.sqlite3_set_authorizer(connection.Handle, Authorize, null);
        using sqlite3_stmt statement = SQLite3.Prepare2(connection.Handle, sql ?? "");

        List<string?> rows = [];
        while (rows.Count < mostRows)
        {
            switch (SQLite3.Step(statement))
            {
                case SQLite3.Result.Row:
                    rows.Add(SQLite3.ColumnString(statement, 0));
                    break;
                case SQLite3.Result.Done:
                    return rows;
                case var failure:
                    throw SQLiteException.New(failure, SQLite3.GetErrmsg(connection.Handle));
            }
        }

        return rows;
    }

    private static int Authorize(object state, int action, string? first, string? second, string? database, string? trigger)
    {
        bool reachesOut = action switch
        {
            // VACUUM INTO attaches its target too. A plain VACUUM attaches a scratch database, whose name is empty.
            raw.SQLITE_ATTACH => first != "",
            raw.SQLITE_PRAGMA => first?.EndsWith("_store_directory", StringComparison.OrdinalIgnoreCase) == true,
            raw.SQLITE_FUNCTION => string.Equals(second, "load_extension", StringComparison.OrdinalIgnoreCase),
            _ => false,
        };
        return reachesOut ? raw.SQLITE_DENY : raw.SQLITE_OK;
    }
}

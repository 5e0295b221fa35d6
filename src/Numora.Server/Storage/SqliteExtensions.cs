using SQLite;
using SQLitePCL;

namespace Numora.Server;

internal static class SqliteExtensions
{
    /// <summary>Runs a text of several statements.</summary>
    public static void RunScript(this SQLiteConnection db, string script)
    {
        int result = raw.sqlite3_exec(db.Handle, script, out string error);
        if (result != raw.SQLITE_OK)
        {
            throw SQLiteException.New((SQLite3.Result)result, error);
        }
    }

    public static bool HasRow(this SQLiteConnection db, string query, params object[] arguments) =>
        db.ExecuteScalar<bool>($"select exists ({query})", arguments);
}

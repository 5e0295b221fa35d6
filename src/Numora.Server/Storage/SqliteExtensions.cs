using System.Runtime.CompilerServices;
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

    /// <summary>Binds a value of the kinds that the server's own statements take, and returns SQLite's result.</summary>
    public static int Bind(sqlite3_stmt statement, int index, object? value) => value switch
    {
        null => raw.sqlite3_bind_null(statement, index),
        string text => raw.sqlite3_bind_text(statement, index, text),
        bool flag => raw.sqlite3_bind_int64(statement, index, flag ? 1 : 0),
        int number => raw.sqlite3_bind_int64(statement, index, number),
        long number => raw.sqlite3_bind_int64(statement, index, number),
        var other => throw new ArgumentException($"A {other.GetType().Name} cannot be bound.", nameof(value)),
    };

    /// <summary>A column of text in a row of a query, or null.</summary>
    public static string? TextOrNull(sqlite3_stmt row, int column) =>
        raw.sqlite3_column_type(row, column) == raw.SQLITE_NULL ? null : raw.sqlite3_column_text(row, column).utf8_to_string();

    /// <summary>Throws SQLite's error for a result of a call on the connection that is not a success.</summary>
    /// <param name="done">Whether the call was the last step of a statement, whose success is that it is done.</param>
    public static void Check(this SQLiteConnection db, int result, bool done = false)
    {
        if (result != (done ? raw.SQLITE_DONE : raw.SQLITE_OK))
        {
            throw SQLiteException.New((SQLite3.Result)result, raw.sqlite3_errmsg(db.Handle).utf8_to_string());
        }
    }
}

/// <summary>
/// Statements that a connection runs very often, prepared once for it: preparing an update of the players compiles the
/// triggers that keep their bands, which costs more than running it. Only for the server's own connections, which
/// finalize them before they close.
/// </summary>
internal static class PreparedStatements
{
    private static readonly ConditionalWeakTable<SQLiteConnection, Dictionary<string, sqlite3_stmt>> Kept = [];

    /// <summary>Runs a statement that returns no rows, and returns how many rows it changed.</summary>
    public static int ExecutePrepared(this SQLiteConnection db, string sql, params object?[] arguments) =>
        db.RunPrepared(sql, arguments, statement =>
        {
            db.Check(raw.sqlite3_step(statement), done: true);
            return raw.sqlite3_changes(db.Handle);
        });

    /// <summary>The first row of a query, read by <paramref name="read"/>; or the default when it finds none.</summary>
    public static T? FirstPrepared<T>(this SQLiteConnection db, string sql, Func<sqlite3_stmt, T> read, params object?[] arguments) =>
        db.RunPrepared(sql, arguments, statement => raw.sqlite3_step(statement) switch
        {
            raw.SQLITE_ROW => read(statement),
            var result => db.CheckDone<T>(result),
        });

    /// <summary>Whether a query finds a row, as <see cref="SqliteExtensions.HasRow"/> asks it.</summary>
    public static bool HasRowPrepared(this SQLiteConnection db, string query, params object?[] arguments) =>
        db.FirstPrepared($"select exists ({query})", row => raw.sqlite3_column_int(row, 0) != 0, arguments);

    private static T? CheckDone<T>(this SQLiteConnection db, int result)
    {
        db.Check(result, done: true);
        return default;
    }

    private static T RunPrepared<T>(this SQLiteConnection db, string sql, object?[] arguments, Func<sqlite3_stmt, T> run)
    {
        Dictionary<string, sqlite3_stmt> kept = Kept.GetOrCreateValue(db);
        if (!kept.TryGetValue(sql, out sqlite3_stmt? statement))
        {
            db.Check(raw.sqlite3_prepare_v2(db.Handle, sql, out statement));
            kept[sql] = statement;
        }

        try
        {
            for (int index = 0; index < arguments.Length; index++)
            {
                db.Check(SqliteExtensions.Bind(statement, index + 1, arguments[index]));
            }

            return run(statement);
        }
        finally
        {
            raw.sqlite3_reset(statement);
            raw.sqlite3_clear_bindings(statement);
        }
    }

    /// <summary>Finalizes the connection's statements, which would otherwise keep it from closing.</summary>
    public static void ForgetPrepared(this SQLiteConnection db)
    {
        if (Kept.TryGetValue(db, out Dictionary<string, sqlite3_stmt>? kept))
        {
            foreach (sqlite3_stmt statement in kept.Values)
            {
                statement.Dispose();
            }

            Kept.Remove(db);
        }
    }
}

using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using SQLite;
using SQLitePCL;

namespace Numora.Server;

/// <summary>The server's one SQLite file. Requests use it one at a time, each within a transaction.</summary>
internal sealed class ServerDatabase : IDisposable
{
    public const string FileName = "server.sqlite";

    private const string Settings = """
        pragma journal_mode = wal;
        pragma synchronous = normal;
        pragma secure_delete = on;  -- deleted players leave no trace in free pages
        pragma cache_size = -16000; -- KiB at most; enough for the board indexes of 100,000 players
        """;

    /// <summary>The script that brings version N to N + 1; the first makes a new database.</summary>
    private static readonly string[] Upgrades =
        ["schema.sql", "upgrade-2.sql", "upgrade-3.sql", "upgrade-4.sql", "upgrade-5.sql"];

    private readonly Lock _gate = new();
    private readonly SafeHandle _folderLock;

    public ServerDatabase(string folder, ILogger logger)
    {
        string fullFolder = Directory.CreateDirectory(folder).FullName;
        string path = Path.Combine(fullFolder, FileName);
        _folderLock = FolderLock.Take(fullFolder);
        try
        {
            Connection = Open(path, logger);
        }
        catch (SQLiteException damage) when (damage.Result is SQLite3.Result.Corrupt or SQLite3.Result.NonDBFile)
        {
            // Every installation still has its own profile, and sends it again with its next upload.
            logger.LogWarning("The server's database is damaged and was set aside as {Path}", SetAside(path));
            Connection = Open(path, logger);
        }
        catch
        {
            _folderLock.Dispose();
            throw;
        }
    }

    public SQLiteConnection Connection { get; }

    public void InTransaction(Action work)
    {
        lock (_gate)
        {
            Connection.RunInTransaction(work);
        }
    }

    public T InTransaction<T>(Func<T> work)
    {
        T result = default!;
        InTransaction(() => { result = work(); });
        return result;
    }

    public void Dispose()
    {
        lock (_gate)
        {
            Connection.Dispose();
            _folderLock.Dispose();
        }
    }

    private static SQLiteConnection Open(string path, ILogger logger)
    {
        var db = new SQLiteConnection(path) { BusyTimeout = TimeSpan.FromSeconds(5) };
        try
        {
            TraceStatements(db, logger);
            if (db.ExecuteScalar<string>("pragma quick_check(1)") is var verdict and not "ok")
            {
                throw SQLiteException.New(SQLite3.Result.Corrupt, verdict);
            }

            db.RunScript(Settings);
            Upgrade(db);

            return db;
        }
        catch
        {
            db.Dispose();
            throw;
        }
    }

    /// <summary>
    /// At the trace level, logs the text of every statement that the connection runs and its time; never the values bound
    /// to it, which hold players' data.
    /// </summary>
    private static void TraceStatements(SQLiteConnection db, ILogger logger)
    {
        if (logger.IsEnabled(LogLevel.Trace))
        {
            raw.sqlite3_profile(db.Handle, (_, statement, nanoseconds) =>
                logger.LogTrace("{Microseconds,8:0} µs  {Statement}", nanoseconds / 1000.0, statement), null);
        }
    }

    /// <summary>Brings a database of any earlier version up to date, one step at a time, each step in a transaction.</summary>
    private static void Upgrade(SQLiteConnection db)
    {
        for (int version = db.ExecuteScalar<int>("pragma user_version"); version < Upgrades.Length; version++)
        {
            string step = Upgrades[version];
            db.RunInTransaction(() => db.RunScript(Resources.Text(step)));
        }
    }

    private static string SetAside(string path)
    {
        string aside = Enumerable.Range(1, int.MaxValue).Select(copy => $"{path}.damaged{copy}")
            .First(name => !Path.Exists(name));
        foreach (string suffix in new[] { "", "-wal", "-shm" }.Where(suffix => File.Exists(path + suffix)))
        {
            File.Move(path + suffix, aside + suffix, overwrite: true);
        }

        return aside;
    }
}

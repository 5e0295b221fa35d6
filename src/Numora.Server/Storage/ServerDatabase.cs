using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using SQLite;
using SQLitePCL;

namespace Numora.Server;

/// <summary>
/// The server's one SQLite file, in write-ahead mode: many requests read it at once, each through a read-only connection of
/// a pool and within one transaction, which sees the database as it was when it began; writes take the one writing
/// connection in turn, and are kept short.
/// </summary>
internal sealed class ServerDatabase : IDisposable
{
    public const string FileName = "server.sqlite";

    private const string Settings = """
        pragma journal_mode = wal;
        pragma synchronous = normal;
        pragma secure_delete = on;  -- deleted players leave no trace in free pages
        pragma wal_autocheckpoint = 0; -- the log is copied into the database beside the writes, not within one
        pragma journal_size_limit = 16777216; -- and the file cut back to this when it starts again
        """;

    /// <summary>How many writes the log gathers before it is copied into the database.</summary>
    private const int WritesBetweenCheckpoints = 100;

    /// <summary>
    /// The pages that the log may hold before the writer copies the last of them, once no write waits: as many as its size
    /// limit keeps. SQLite starts the log again from its beginning only at a write that finds all of it in the database,
    /// and the copying beside the writes never quite catches up with writes that keep coming.
    /// </summary>
    private const int LongestLog = 16 * 1024 * 1024 / 4096;

    /// <summary>
    /// The pages past which the writer copies the rest between two of its transactions, even with writes waiting: a writer
    /// that is never idle must not grow the log for good.
    /// </summary>
    private const int MostLog = 2 * LongestLog;

    /// <summary>How long the writer waits for reads to end, when it would start the log again, before it tries later.</summary>
    private static readonly TimeSpan LongestWaitForReads = TimeSpan.FromMilliseconds(50);

    /// <summary>
    /// A cache of 16 MB at most for each connection, enough for the board indexes of 100,000 players; and the file mapped,
    /// so that readers share the pages that they read instead of each copying them.
    /// </summary>
    private const string CacheSize = "pragma cache_size = -16000; pragma mmap_size = 268435456;";

    /// <summary>The script that brings version N to N + 1; the first makes a new database.</summary>
    private static readonly string[] Upgrades =
        ["schema.sql", "upgrade-2.sql", "upgrade-3.sql", "upgrade-4.sql", "upgrade-5.sql",
        "upgrade-6.sql", "upgrade-7.sql", "upgrade-8.sql"];

    /// <summary>The database and the files that SQLite keeps beside it.</summary>
    private static readonly string[] FileSuffixes = ["", "-wal", "-shm"];

    private readonly string _path;
    private readonly ILogger<ServerDatabase> _logger;
    private readonly SafeHandle _folderLock;
    private readonly Writer _writer;

    /// <summary>The rows of players that the writer changed since its last commit; only its thread touches them.</summary>
    private readonly HashSet<long> _playersChanged = [];

    /// <summary>As many readers as the processor has threads; more would only wait for each other.</summary>
    private readonly SemaphoreSlim _reading = new(Math.Max(2, Environment.ProcessorCount));
    private readonly ConcurrentStack<SQLiteConnection> _idleReaders = new();
    private readonly ReadsUnderWay _reads = new();

    /// <summary>Copies the log into the database, on a thread of its own, so that no write waits for the disk.</summary>
    private readonly SQLiteConnection _checkpointer;

    /// <summary>
    /// The database file, through which the checkpointer takes what it copied to the disk itself. SQLite syncs the file only
    /// once the whole log is in it, which is at the writer's, and would then sync all that was copied since the last time.
    /// Kept open until every connection has closed: closing a file ends the locks that the process holds on it, SQLite's
    /// among them.
    /// </summary>
    private readonly FileStream _file;
    private readonly Lock _checkpointing = new();
    private int _writesSinceCheckpoint;
    private bool _isDisposed;

    /// <summary>Set when the copying beside the writes found the log longer than <see cref="LongestLog"/>.</summary>
    private volatile bool _isLogLong;

    public ServerDatabase(string folder, ILogger<ServerDatabase> logger)
    {
        string fullFolder = Directory.CreateDirectory(folder).FullName;
        (_path, _logger) = (Path.Combine(fullFolder, FileName), logger);
        _folderLock = FolderLock.Take(fullFolder);
        try
        {
            SQLiteConnection writer = OpenWriter();
            raw.sqlite3_update_hook(writer.Handle, (_, _, _, table, row) =>
            {
                if (table.utf8_to_string() == "players")
                {
                    _playersChanged.Add(row);
                }
            }, null);
            _writer = new Writer(writer, Committed, idle: db => FinishCheckpoint(db));
            _checkpointer = new SQLiteConnection(_path, SQLiteOpenFlags.ReadWrite | SQLiteOpenFlags.NoMutex)
            {
                BusyTimeout = TimeSpan.FromSeconds(5),
            };
            _file = new FileStream(_path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        }
        catch
        {
            _checkpointer?.Dispose();
            _writer?.Dispose();
            _folderLock.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Tells, on the writer's thread, which rows of players a commit changed, before the writes are answered. Writes that
    /// failed may be among them.
    /// </summary>
    public event Action<SQLiteConnection, IReadOnlyCollection<long>>? PlayersChanged;

    /// <summary>Runs the work in one read transaction.</summary>
    public async Task<T> ReadAsync<T>(Func<SQLiteConnection, T> work)
    {
        await _reading.WaitAsync();
        try
        {
            SQLiteConnection db = _idleReaders.TryPop(out SQLiteConnection? idle) ? idle : OpenReader();
            int era = _reads.Begin();
            try
            {
                return InTransaction(db, work, "begin");
            }
            finally
            {
                _reads.End(era);
                _idleReaders.Push(db);
            }
        }
        finally
        {
            _reading.Release();
        }
    }

    /// <summary>Runs the work in one write transaction, after the writes that came first, and answers once it is durable.</summary>
    public async Task<T> WriteAsync<T>(Func<SQLiteConnection, T> work)
    {
        try
        {
            return await _writer.WriteAsync(work);
        }
        finally
        {
            if (Interlocked.Increment(ref _writesSinceCheckpoint) == WritesBetweenCheckpoints)
            {
                _ = Task.Run(Checkpoint);
            }
        }
    }

    /// <summary>
    /// Writes as <see cref="WriteAsync{T}"/>, and then empties the write-ahead log, which still holds the pages as they were
    /// before: what the work deleted is then in no file of the folder.
    /// </summary>
    public Task<T> EraseAsync<T>(Func<SQLiteConnection, T> work) => _writer.AloneAsync(db =>
    {
        T result = InTransaction(db, work, Writer.Begin);

        // Waits, within the busy timeout, for reads that began before the deletion to end.
        if (db.ExecuteScalar<int>("pragma wal_checkpoint(truncate)") != 0)
        {
            _logger.DeletedDataLingers();
        }

        return result;
    });

    public void Dispose()
    {
        lock (_checkpointing)
        {
            _isDisposed = true;
            _checkpointer.Dispose();
        }

        // The writer closes last, and with it the log, which a reader cannot copy into the database.
        while (_idleReaders.TryPop(out SQLiteConnection? reader))
        {
            reader.ForgetPrepared();
            reader.Dispose();
        }

        _writer.Dispose();
        _file.Dispose();
        _folderLock.Dispose();
    }

    private void Committed(SQLiteConnection db)
    {
        if (_playersChanged.Count > 0)
        {
            long[] changed = [.. _playersChanged];
            _playersChanged.Clear();
            PlayersChanged?.Invoke(db, changed);
        }
    }

    /// <summary>
    /// Copies what it can of the log into the database, without waiting for the readers of older pages, and beside the
    /// writes: this is the copying that takes long, and syncs the disk. When the log has grown long all the same, the
    /// writer copies the little that is left once no write waits, or between two of its transactions when the log has
    /// grown very long.
    /// </summary>
    private void Checkpoint()
    {
        lock (_checkpointing)
        {
            Interlocked.Exchange(ref _writesSinceCheckpoint, 0);
            if (_isDisposed)
            {
                return;
            }

            try
            {
                Progress progress = _checkpointer.Query<Progress>("pragma wal_checkpoint(passive)")[0];
                _file.Flush(flushToDisk: true);
                _isLogLong = progress.Log > LongestLog;
                if (progress.Log > MostLog)
                {
                    _writer.AloneAsync(FinishCheckpoint).Wait();
                }
            }
            catch (Exception failure) when (failure is SQLiteException or AggregateException { InnerException: SQLiteException })
            {
                _logger.CheckpointFailed(failure);
            }
        }
    }

    /// <summary>
    /// On the writer's thread, between transactions: copies the rest of a long log into the database, so that the next
    /// write, finding all of it there, starts the log again from its beginning. Reads that began before the last commit
    /// keep what they see from being copied over, and those that began before the copy keep the log from starting again:
    /// the writer waits for each, a little, and otherwise tries again later. Returns whether it had to.
    /// </summary>
    private bool FinishCheckpoint(SQLiteConnection db)
    {
        if (!_isLogLong)
        {
            return false;
        }

        _isLogLong = false;
        try
        {
            if (_reads.WaitForEarlier(LongestWaitForReads))
            {
                Progress progress = db.Query<Progress>("pragma wal_checkpoint(passive)")[0];
                if (progress.Checkpointed == progress.Log)
                {
                    _reads.WaitForEarlier(LongestWaitForReads);
                }
            }
        }
        catch (SQLiteException failure)
        {
            _logger.CheckpointFailed(failure);
        }

        return true;
    }

    /// <summary>
    /// Commits the work, or undoes it and throws what stopped it. A full disk has SQLite undo the transaction itself, and a
    /// rollback after that would fail with "no transaction is active" in place of the reason.
    /// </summary>
    private static T InTransaction<T>(SQLiteConnection db, Func<SQLiteConnection, T> work, string begin)
    {
        db.RunScript(begin);
        try
        {
            T result = work(db);
            db.RunScript("commit");
            return result;
        }
        catch
        {
            try
            {
                db.RunScript("rollback");
            }
            catch (SQLiteException) when (raw.sqlite3_get_autocommit(db.Handle) != 0)
            {
                // SQLite has undone it already, as it does when the disk is full.
            }

            throw;
        }
    }

    private SQLiteConnection OpenWriter()
    {
        try
        {
            return Open(_path, _logger);
        }
        catch (SQLiteException damage) when (damage.Result is SQLite3.Result.Corrupt or SQLite3.Result.NonDBFile)
        {
            // Every installation still has its own profile, and sends it again with its next upload.
            _logger.DatabaseSetAside(SetAside(_path));
            return Open(_path, _logger);
        }
    }

    /// <summary>Opened only once the writer has made the database and its log.</summary>
    private SQLiteConnection OpenReader()
    {
        var db = new SQLiteConnection(_path, SQLiteOpenFlags.ReadOnly | SQLiteOpenFlags.NoMutex)
        {
            BusyTimeout = TimeSpan.FromSeconds(5),
        };
        try
        {
            TraceStatements(db, _logger);
            db.RunScript(CacheSize);
            return db;
        }
        catch
        {
            db.Dispose();
            throw;
        }
    }

    private static SQLiteConnection Open(string path, ILogger logger)
    {
        var db = new SQLiteConnection(path, SQLiteOpenFlags.ReadWrite | SQLiteOpenFlags.Create | SQLiteOpenFlags.NoMutex)
        {
            BusyTimeout = TimeSpan.FromSeconds(5),
        };
        try
        {
            TraceStatements(db, logger);
            if (db.ExecuteScalar<string>("pragma quick_check(1)") is var verdict and not "ok")
            {
                throw SQLiteException.New(SQLite3.Result.Corrupt, verdict);
            }

            db.RunScript(Settings + CacheSize);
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
                logger.Statement(nanoseconds / 1000.0, statement), null);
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
        foreach (string suffix in FileSuffixes.Where(suffix => File.Exists(path + suffix)))
        {
            File.Move(path + suffix, aside + suffix, overwrite: true);
        }

        return aside;
    }

    /// <summary>A row of what a checkpoint reports.</summary>
    private sealed class Progress
    {
        [Column("busy")]
        public int Busy { get; set; }

        /// <summary>The pages in the log.</summary>
        [Column("log")]
        public int Log { get; set; }

        /// <summary>The pages of the log now in the database.</summary>
        [Column("checkpointed")]
        public int Checkpointed { get; set; }
    }
}

using System.Collections.Concurrent;
using SQLite;
using SQLitePCL;

namespace Numora.Server;

/// <summary>
/// The one writing connection, on a thread of its own. The writes that wait while another is at the database are taken
/// together into one transaction, each within a savepoint of its own: a write that fails is undone alone, and one commit
/// makes them all durable. Each is answered only after that commit. Upkeep that can wait is done when no write does.
/// </summary>
internal sealed class Writer : IDisposable
{
    /// <summary>Enough to empty the queue of a busy server in a few transactions, few enough to keep each short.</summary>
    private const int MostInOneTransaction = 32;

    /// <summary>
    /// Begins a write transaction. Other connections hold the lock on writing for a moment now and then, as SQLite's
    /// readers and checkpoints do when they find the log's header changing under them; a transaction that took it at its
    /// first write, after reading, would be refused at once, where one that takes it at its beginning waits.
    /// </summary>
    public const string Begin = "begin immediate";

    private readonly SQLiteConnection _db;
    private readonly BlockingCollection<Job> _queue = [];
    private readonly Thread _thread;

    /// <param name="db">The writing connection, which the writer owns from here on.</param>
    /// <param name="committed">Told after each commit, on the writer's thread, before any of its writes is answered.</param>
    /// <param name="idle">
    /// Called on the writer's thread, outside any transaction, each time the writes waiting are all answered and none
    /// waits; a write that comes meanwhile waits for it, so it should be short.
    /// </param>
    public Writer(SQLiteConnection db, Action<SQLiteConnection> committed, Action<SQLiteConnection>? idle = null)
    {
        (_db, Committed, Idle) = (db, committed, idle);
        _thread = new Thread(Serve) { Name = "Database writer", IsBackground = true };
        _thread.Start();
    }

    private Action<SQLiteConnection> Committed { get; }

    private Action<SQLiteConnection>? Idle { get; }

    /// <summary>Runs the work in a transaction, after the writes that came first.</summary>
    public Task<T> WriteAsync<T>(Func<SQLiteConnection, T> work) => Add(new Job<T>(work, isAlone: false));

    /// <summary>Runs the work alone, outside any transaction, between the writes that came before and after it.</summary>
    public Task<T> AloneAsync<T>(Func<SQLiteConnection, T> work) => Add(new Job<T>(work, isAlone: true));

    /// <summary>Finishes the writes that wait, and closes the connection.</summary>
    public void Dispose()
    {
        if (!_queue.IsAddingCompleted)
        {
            _queue.CompleteAdding();
            _thread.Join();
            _db.ForgetPrepared();
            _db.Dispose();
            _queue.Dispose();
        }
    }

    private Task<T> Add<T>(Job<T> job)
    {
        try
        {
            _queue.Add(job);
        }
        catch (InvalidOperationException)
        {
            throw new ObjectDisposedException(nameof(Writer));
        }

        return job.Done;
    }

    private void Serve()
    {
        List<Job> together = [];
        foreach (Job first in _queue.GetConsumingEnumerable())
        {
            Job? alone = first.IsAlone ? first : null;
            if (alone is null)
            {
                together.Add(first);
                while (together.Count < MostInOneTransaction && _queue.TryTake(out Job? next))
                {
                    if (next.IsAlone)
                    {
                        alone = next;
                        break;
                    }

                    together.Add(next);
                }

                RunTogether(together);
                together.Clear();
            }

            if (alone is not null)
            {
                alone.Run(_db);
                Committed(_db);
                alone.Answer();
            }

            if (_queue.Count == 0)
            {
                Idle?.Invoke(_db);
            }
        }
    }

    private void RunTogether(List<Job> jobs)
    {
        List<Job> written = [];
        try
        {
            _db.RunScript(Begin);
            foreach (Job job in jobs)
            {
                _db.RunScript("savepoint one");
                if (job.Run(_db) is not { } failure)
                {
                    _db.RunScript("release one");
                    written.Add(job);
                }
                else if (IsTransactionOver)
                {
                    // SQLite undid the whole transaction itself, as it does when the disk is full: the writes before
                    // this one are lost with it.
                    written.ForEach(lost => lost.Fail(failure));
                    written.Clear();
                    _db.RunScript(Begin);
                }
                else
                {
                    _db.RunScript("rollback to one; release one");
                }
            }

            _db.RunScript("commit");
        }
        catch (SQLiteException failure)
        {
            if (!IsTransactionOver)
            {
                _db.RunScript("rollback");
            }

            jobs.ForEach(lost => lost.Fail(failure));
        }

        Committed(_db);
        jobs.ForEach(job => job.Answer());
    }

    private bool IsTransactionOver => raw.sqlite3_get_autocommit(_db.Handle) != 0;

    private abstract class Job(bool isAlone)
    {
        public bool IsAlone { get; } = isAlone;

        /// <summary>Does the work, and returns what stopped it, if anything did.</summary>
        public abstract Exception? Run(SQLiteConnection db);

        /// <summary>Fails work that has not failed already: its writes were undone after all, or it never ran.</summary>
        public abstract void Fail(Exception failure);

        /// <summary>Tells the caller the result.</summary>
        public abstract void Answer();
    }

    private sealed class Job<T>(Func<SQLiteConnection, T> work, bool isAlone) : Job(isAlone)
    {
        private readonly TaskCompletionSource<T> _done = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private T? _result;
        private Exception? _failure;

        public Task<T> Done => _done.Task;

        public override Exception? Run(SQLiteConnection db)
        {
            try
            {
                _result = work(db);
            }
            catch (Exception failure)
            {
                _failure = failure;
            }

            return _failure;
        }

        public override void Fail(Exception failure) => _failure ??= failure;

        public override void Answer()
        {
            if (_failure is null)
            {
                _done.SetResult(_result!);
            }
            else
            {
                _done.SetException(_failure);
            }
        }
    }
}

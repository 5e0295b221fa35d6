using SQLite;

namespace Numora.Game.Data;

// An ordinary save of the profile does not hold up a frame: a worker writes a copy of it while the copy stands in for the
// stored row. The worker takes the connection for as long as it writes, and every other use of the database waits for it
// to finish first: writes land in the order in which they were made, and the connection has one user at a time.
public sealed partial class DatabaseManager
{
    private readonly CancellationTokenSource _closing = new();
    private Task _writing = Task.CompletedTask;

    /// <summary>The last copy handed to the worker: an older one still queued is not worth writing.</summary>
    private volatile UserProfile? _latest;

    /// <summary>The last copy that the worker wrote.</summary>
    private volatile UserProfile? _onDisk;

    /// <summary>What the disk said to the worker's last write, until the game's thread has heard it.</summary>
    private volatile SQLiteException? _refusal;

    /// <summary>Open, the worker writes; closed, it waits, as if the write had not begun when the game was killed.</summary>
    internal ManualResetEventSlim WorkerGate { get; } = new(initialState: true);

    /// <summary>The connection to the player's database, once the worker has written what it was given.</summary>
    public SQLiteConnection dbConn
    {
        get
        {
            WaitForWorker();
            return _connection;
        }
    }

    /// <summary>Has the worker write <paramref name="row"/>, which stands in for the stored one until it has.</summary>
    private void WriteInBackground(UserProfile row)
    {
        HearWorker();
        _held = _latest = row;
        _writing = _writing.ContinueWith(
            static (_, state) => ((DatabaseManager)state!).WriteLatest(), this, _closing.Token,
            TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>On the worker: writes the latest copy, unless an earlier turn wrote it already.</summary>
    private void WriteLatest()
    {
        WorkerGate.Wait(_closing.Token);
        if (_latest is { } row && row != _onDisk)
        {
            try
            {
                Store(_connection, row, alongside: null);
                (_onDisk, _refusal) = (row, null);
            }
            catch (SQLiteException failure)
            {
                _refusal = failure;
            }
        }
    }

    /// <summary>Waits for the worker, and then takes in what it did.</summary>
    private void WaitForWorker()
    {
        if (!_writing.IsCompleted)
        {
            ((IAsyncResult)_writing).AsyncWaitHandle.WaitOne();
        }

        HearWorker();
    }

    /// <summary>
    /// On the game's thread, once the worker is done: a row on the disk is no longer held; one that the disk refused stays
    /// held, as any refused row is, and the refusal is told.
    /// </summary>
    private void HearWorker()
    {
        if (!_writing.IsCompleted)
        {
            return;
        }

        if (_writing.Exception?.InnerException is { } fault)
        {
            _writing = Task.CompletedTask;
            Log.Error("The profile could not be saved", fault);
        }

        if (_refusal is { } refusal)
        {
            _refusal = null;
            Refused(refusal);
        }
        else if (_held is { } held && held == _onDisk)
        {
            (_held, _isSavingStopped) = (null, false);
        }
    }

    /// <summary>A write that the gate holds back is dropped, as a killed game's would be; any other is let finish.</summary>
    private void CloseWorker()
    {
        if (!WorkerGate.IsSet)
        {
            _closing.Cancel();
        }

        if (!_writing.IsCompleted)
        {
            ((IAsyncResult)_writing).AsyncWaitHandle.WaitOne();
        }

        _closing.Dispose();
        WorkerGate.Dispose();
    }
}

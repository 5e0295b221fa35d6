/*
 * Exercises the database's write queue against real SQLite files in a temporary folder that each
 * test gets for itself. WriteTogether lines works up behind a write that is held open, so that
 * they wait at the same moment, and then turns each outcome into a word. The tests compare those
 * words with the rows Notes reads back. The last test builds a Writer of its own, to see when its
 * idle callback runs.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Numora.Server;
using SQLite;

namespace Numora.Tests.ServerTests;

/// <summary>
/// Writes that wait while another is at the database are committed together: each must still succeed or fail alone, and
/// what a write was told must be what the database holds.
/// </summary>
public sealed class WriterTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("numora-writer").FullName;
    private readonly ServerDatabase _database;

    public WriterTests()
    {
        _database = new ServerDatabase(_folder, NullLogger<ServerDatabase>.Instance);
        // Blocks until the table exists, since a constructor cannot await and the tests write to
        // it at once.
        _database.WriteAsync(db => db.Execute("create table notes (note text not null)")).Wait();
    }

    public void Dispose()
    {
        // Closed before the folder goes: Windows refuses to delete a file that is still open.
        _database.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task AWriteThatFailsAmongOthersIsUndoneAloneAndTheOthersAreKept()
    {
        (Task<string>[] writes, string[] told) = await WriteTogether(
            db => Note(db, "first"),
            db => Note(db, "refused") + Refuse(),
            db => Note(db, "last"));

        // The middle work inserts its note before it throws, as operands run from left to right,
        // so a missing "refused" row shows a rollback and not a write that never began.
        Assert.Equal(["done", "refused", "done"], told);
        Assert.Equal(["first", "last"], await Notes());
        Assert.IsType<InvalidOperationException>(writes[1].Exception?.InnerException);
    }

    [Fact]
    public async Task AFullDiskAmongWritesLeavesEachAsItWasTold()
    {
        (_, string[] told) = await WriteTogether(
            db => Note(db, "before"),
            db => Overflow(db),
            db => Note(db, "after"));

        Assert.Equal("refused", told[1]);
        // The full disk may take a neighbour down with it, so no fixed list is expected, only
        // agreement: told done, refused, done, the table must hold "before" and "after".
        Assert.Equal(
            told.Zip(["before", "overflow", "after"]).Where(pair => pair.First == "done").Select(pair => pair.Second),
            await Notes());
        Assert.Equal("done", await _database.WriteAsync(db => Note(db, "later")));
    }

    [Fact]
    public async Task AWriteThatReadsFirstWaitsForAnotherConnectionThatHoldsTheWriteLockForAMoment()
    {
        // SQLite's own readers and checkpoints take the lock for a moment when they find the log's header changing.
        using var other = new SQLiteConnection(Path.Combine(_folder, ServerDatabase.FileName));
        // Takes the write lock at once, without writing anything, so the queued write meets a held
        // lock.
        other.Execute("begin immediate");
        Task<string> write = _database.WriteAsync(db => db.ExecuteScalar<int>("select count(*) from notes") + Note(db, "waited"));
        // True only if the write ended in failure within the second. One that still waits leaves
        // the delay to win.
        bool refusedAtOnce = await Task.WhenAny(write, Task.Delay(TimeSpan.FromSeconds(1))) == write && write.IsFaulted;
        other.Execute("commit");

        Assert.False(refusedAtOnce, write.Exception?.InnerException?.Message);
        // The count is read before the insert, so it is 0, and joined to Note's answer gives
        // "0done".
        Assert.Equal("0done", await write);
        Assert.Equal(["waited"], await Notes());
    }

    [Fact]
    public async Task UpkeepWaitsUntilNoWriteDoes()
    {
        string path = Path.Combine(_folder, "upkeep.sqlite");
        int written = 0;
        List<int> writtenAtUpkeep = [];
        var writer = new Writer(new SQLiteConnection(path), committed: _ => { }, idle: _ => writtenAtUpkeep.Add(written));
        using var queued = new ManualResetEventSlim();
        try
        {
            Task first = writer.WriteAsync(_ =>
            {
                // Holds the writer's thread until the five others are queued. The limit keeps a
                // broken test from hanging.
                queued.Wait(TimeSpan.FromSeconds(30));
                return ++written;
            });
            Task[] more = [.. Enumerable.Range(0, 5).Select(_ => writer.WriteAsync(_ => ++written))];
            queued.Set();
            await Task.WhenAll([first, .. more]);
        }
        finally
        {
            // Its thread has done all it will once it is closed.
            writer.Dispose();
        }

        // One entry of 6, the held write and the five behind it. Upkeep run between them would
        // have added a smaller number first.
        Assert.Equal([6], writtenAtUpkeep);
    }

    /// <summary>Queues the works behind a write that waits for them all, so that they run in one transaction.</summary>
    private async Task<(Task<string>[] Writes, string[] Told)> WriteTogether(params Func<SQLiteConnection, string>[] works)
    {
        using var started = new ManualResetEventSlim();
        using var queued = new ManualResetEventSlim();
        Task<string> first = _database.WriteAsync(_ =>
        {
            started.Set();
            queued.Wait(TimeSpan.FromSeconds(30));
            return "";
        });
        // The first write must be running before the works are queued, or they could share its
        // transaction.
        Assert.True(started.Wait(TimeSpan.FromSeconds(30)));
        Task<string>[] writes = [.. works.Select(_database.WriteAsync)];
        queued.Set();
        await first;

        // Each write is awaited in its own try, so one refusal does not hide the others. An
        // exception of another kind still fails the test.
        string[] told = await Task.WhenAll(writes.Select(async write =>
        {
            try
            {
                return await write;
            }
            catch (Exception failure) when (failure is InvalidOperationException or SQLiteException)
            {
                return "refused";
            }
        }));
        return (writes, told);
    }

    private static string Note(SQLiteConnection db, string note)
    {
        db.Execute("insert into notes values (?)", note);
        return "done";
    }

    private static string Refuse() => throw new InvalidOperationException("refused after it wrote");

    /// <summary>Writes more than the disk can take, as a full disk refuses it.</summary>
    private static string Overflow(SQLiteConnection db)
    {
        // Leaves room for two more pages. At SQLite's default page of 4096 bytes the 64 KB note
        // needs about sixteen, so the second insert fails after the first has gone in.
        int pages = db.ExecuteScalar<int>("pragma page_count");
        try
        {
            db.ExecuteScalar<int>($"pragma max_page_count = {pages + 2}");
            Note(db, "overflow");
            return Note(db, new string('x', 64 * 1024));
        }
        finally
        {
            // The limit stays with the connection, so without this later writes would be refused
            // too.
            db.ExecuteScalar<int>("pragma max_page_count = 1073741823");
        }
    }

    private Task<List<string>> Notes() => _database.ReadAsync(db => db.QueryScalars<string>("select note from notes"));
}

/*
 * Sends requests at the same time to one server, to check that a slow read blocks nobody and that
 * the write-ahead log stays small under constant uploads. The server's logger is a HeldRead, which
 * the first test arms so that the next board query stops inside its own log call. That test waits
 * for IsHolding, sends other requests, and then calls Release; the second test leaves the logger
 * unarmed.
 */
using Microsoft.Extensions.Logging;
using static Numora.Game.Online.LeaderBoardTypes;

namespace Numora.Tests.ServerTests;

/// <summary>Requests that arrive while another is still at the database.</summary>
public sealed class ConcurrencyTests : IDisposable
{
    private readonly HeldRead _held = new();
    private readonly ServerUnderTest _server;

    public ConcurrencyTests() => _server = new ServerUnderTest(logger: _held);

    public void Dispose()
    {
        // Released first, so that a request still held after a failed assertion can end before the
        // server is disposed.
        _held.Release();
        _server.Dispose();
    }

    [Fact]
    public async Task AReadThatTakesLongHoldsUpNeitherOtherReadsNorUploadsAndSeesTheBoardAsItBegan()
    {
        Visitor slow = new Visitor(_server, "slow").Scored("5");
        Visitor reader = new Visitor(_server, "reader").Scored("7");
        Visitor uploader = new Visitor(_server, "uploader").Scored("3");

        _held.HoldNextBoard();
        Task<string> held = Task.Run(() => slow.Board(GLOBAL));
        Assert.True(_held.IsHolding.Wait(TimeSpan.FromSeconds(30)));
        Task<string> read = Task.Run(() => reader.OwnRow(GLOBAL));
        // The delay turns a blocked request into a failed test. This wait and the next take 30
        // seconds at most, less than the 60 for which the read can be held.
        bool answered = await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(15))) == read;
        Task upload = Task.Run(() => uploader.Scored("9"));
        answered &= await Task.WhenAny(upload, Task.Delay(TimeSpan.FromSeconds(15))) == upload;
        _held.Release();

        Assert.True(answered, "Requests waited for a read that another request had begun.");
        Assert.Equal("1:reader", await read);
        // The held read still places uploader last with 3, although the upload of 9 was answered
        // before the release.
        Assert.Equal("1:reader 2:slow 3:uploader", await held);
        Assert.Equal("1:uploader 2:reader 3:slow", slow.Board(GLOBAL));
    }

    [Fact]
    public async Task UploadsThatNeverPauseKeepTheWriteAheadLogSmall()
    {
        const int Uploaders = 8, UploadsEach = 500;
        long largest = 0;
        await Task.WhenAll(Enumerable.Range(0, Uploaders).Select(uploader => Task.Run(() =>
        {
            var visitor = new Visitor(_server, $"uploader{uploader}");
            for (int upload = 0; upload < UploadsEach; upload++)
            {
                visitor.Scored($"{upload}");
                // Measured after each upload, because the greatest size matters and not the last.
                long size = new FileInfo(_server.DatabasePath + "-wal").Length;
                InterlockedMax(ref largest, size);
            }
        })));

        // Each upload adds some ten pages to the log, and one that is never begun again holds all four thousand: 200 MB.
        Assert.True(largest < 64 << 20, $"The write-ahead log grew to {largest >> 20} MB.");
    }

    /// <summary>
    /// Tries again when another thread changed the value in between: having seen 10, a 30 that
    /// loses to a 20 reads 20 and retries, while a 20 that loses to a 30 stops.
    /// </summary>
    private static void InterlockedMax(ref long largest, long size)
    {
        for (long seen = Interlocked.Read(ref largest); size > seen;
            seen = Interlocked.Read(ref largest))
        {
            if (Interlocked.CompareExchange(ref largest, size, seen) == seen)
            {
                return;
            }
        }
    }

    /// <summary>Holds the request that reads the top of a board there, within its read, until released.</summary>
    private sealed class HeldRead : ILogger
    {
        private readonly ManualResetEventSlim _released = new(initialState: true);
        private int _armed;

        public ManualResetEventSlim IsHolding { get; } = new();

        public void HoldNextBoard()
        {
            // Reset before arming, or a matching query could pass between the two steps without
            // waiting.
            _released.Reset();
            _armed = 1;
        }

        public void Release() => _released.Set();

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(
            LogLevel level, EventId id, TState state, Exception? exception, Func<TState, Exception?, string> format)
        {
            // The text is tested before the flag is taken, so other messages leave it armed, and
            // the exchange lets a single query be held.
            if (level == LogLevel.Trace && format(state, exception).Contains(" desc limit 100", StringComparison.Ordinal)
                && Interlocked.Exchange(ref _armed, 0) == 1)
            {
                IsHolding.Set();
                _released.Wait(TimeSpan.FromSeconds(60));
            }
        }
    }
}

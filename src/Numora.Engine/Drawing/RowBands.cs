namespace Numora.Engine;

/// <summary>
/// Runs a pass over many rows of pixels as bands on a few cores at once, each band on rows of its own, and returns when all
/// are done. A dialog's veil fading in over the whole window, or its card growing, is two million pixels a frame: on one
/// core that is several times the cost of the frames round it. The threads are kept and the work handed over in fields, so
/// a frame allocates nothing for it.
/// </summary>
internal static class RowBands
{
    /// <summary>Below this many pixels, waking the helpers costs more than they save.</summary>
    private const long LeastPixels = 1 << 17;
    private const int FewestRows = 32;
    private const int BandsPerThread = 4;

    /// <summary>A pass over pixels is bound by memory as much as by the processor: beyond a few cores it gains little.</summary>
    private const int MostBands = 4;

    /// <summary>Past every band, so that a helper that wakes late finds nothing left to take.</summary>
    private const int Closed = 1 << 30;

    private static readonly Lock Gate = new();
    private static readonly SemaphoreSlim Start = new(0);

    /// <summary>
    /// What the game's thread sleeps on while helpers finish their bands. An event's first wait that has to sleep makes a
    /// lock for itself on the waiting thread, so a frame allocated whenever the machine first kept a helper waiting; a kept
    /// object's monitor makes nothing.
    /// </summary>
    private static readonly object DoneGate = new();
    internal static readonly int Helpers = Math.Min(Environment.ProcessorCount, MostBands) - 1;
    private static bool _isStarted;

    private static IJob? _job;
    private static int _top;
    private static int _bottom;
    private static int _bands;
    private static int _claimed = Closed;
    private static int _remaining;
    private static Exception? _fault;
    private static long _passes;
    private static long _wakeUps;

    [ThreadStatic]
    private static bool _isHelper;

    /// <summary>Whether this thread is one of the helpers, which keep scratch of their own.</summary>
    public static bool IsHelper => _isHelper;

    /// <summary>How many passes have been split over the helpers.</summary>
    internal static long Passes => Interlocked.Read(ref _passes);

    /// <summary>How many times a helper has woken to take bands.</summary>
    internal static long WakeUps => Interlocked.Read(ref _wakeUps);

    /// <summary>Wake-ups asked for that no helper has taken yet.</summary>
    internal static int PendingWakeUps => Start.CurrentCount;

    /// <summary>A pass that can draw any run of its rows apart from the others, to the same pixels.</summary>
    internal interface IJob
    {
        void Rows(int top, int bottom);
    }

    /// <summary>
    /// How many bands a pass over <paramref name="area"/> is split into; 1 where it is not worth splitting. There are a few
    /// more bands than threads: the game's thread takes bands until none is left, so a helper that the machine keeps
    /// waiting holds up the frame by one small band at most, and one that wakes late finds the work done.
    /// </summary>
    public static int For(SKRectI area) => For((long)area.Width * area.Height, area.Height);

    /// <summary>As <see cref="For(SKRectI)"/>, for a pass that draws <paramref name="pixels"/> in all over so many rows.</summary>
    public static int For(long pixels, int rows) =>
        Helpers > 0 && pixels >= LeastPixels ? Math.Clamp(rows / FewestRows, 1, BandsPerThread * (Helpers + 1)) : 1;

    /// <summary>Draws rows <paramref name="top"/> to <paramref name="bottom"/> of <paramref name="job"/> in <paramref name="bands"/>.</summary>
    /// <remarks>
    /// Only one pass at a time is split: another thread that draws meanwhile (a second game under test, a rendering made
    /// ahead) draws its rows itself.
    /// </remarks>
    public static void Run(IJob job, int top, int bottom, int bands)
    {
        if (bands <= 1 || !Gate.TryEnter())
        {
            job.Rows(top, bottom);
            return;
        }

        try
        {
            StartHelpers();
            (_job, _top, _bottom, _bands, _remaining, _fault) = (job, top, bottom, bands, bands, null);
            Volatile.Write(ref _claimed, 0);
            Interlocked.Increment(ref _passes);

            // A helper is woken for each band beyond the game's own, up to one each. A wake-up left from a pass that ended
            // before its helper came counts towards this one, or they would pile up and wake the helpers for nothing.
            int wanted = Math.Min(bands - 1, Helpers) - Start.CurrentCount;
            if (wanted > 0)
            {
                Start.Release(wanted);
            }

            Work();
            WaitForBands();
            Volatile.Write(ref _claimed, Closed);
            _job = null;
            if (_fault is { } fault)
            {
                throw new InvalidOperationException("A band of pixels failed to draw.", fault);
            }
        }
        finally
        {
            Gate.Exit();
        }
    }

    private static void StartHelpers()
    {
        if (_isStarted)
        {
            return;
        }

        for (int i = 0; i < Helpers; i++)
        {
            new Thread(Help) { IsBackground = true, Name = "Pixel rows" }.Start();
        }

        _isStarted = true;
    }

    private static void Help()
    {
        _isHelper = true;
        while (true)
        {
            Start.Wait();
            Interlocked.Increment(ref _wakeUps);
            Work();
        }
    }

    /// <summary>Waits until the bands that helpers took are drawn: spinning first, as they are usually a moment from done.</summary>
    private static void WaitForBands()
    {
        var spin = default(SpinWait);
        while (Volatile.Read(ref _remaining) > 0 && !spin.NextSpinWillYield)
        {
            spin.SpinOnce();
        }

        lock (DoneGate)
        {
            while (Volatile.Read(ref _remaining) > 0)
            {
                Monitor.Wait(DoneGate);
            }
        }
    }

    /// <summary>Takes bands until none is left.</summary>
    private static void Work()
    {
        for (int band = Interlocked.Increment(ref _claimed) - 1; band < _bands; band = Interlocked.Increment(ref _claimed) - 1)
        {
            // Bands of whole rows, as even as the rows allow.
            int rows = _bottom - _top;
            (int from, int to) = (_top + rows * band / _bands, _top + rows * (band + 1) / _bands);
            try
            {
                _job!.Rows(from, to);
            }
            catch (Exception fault)
            {
                _fault = fault;
            }
            finally
            {
                if (Interlocked.Decrement(ref _remaining) == 0)
                {
                    lock (DoneGate)
                    {
                        Monitor.PulseAll(DoneGate);
                    }
                }
            }
        }
    }
}

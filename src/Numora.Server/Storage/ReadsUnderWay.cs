using System.Diagnostics;

namespace Numora.Server;

/// <summary>
/// Counts the reads under way by when they began, so that the writer can wait for those that began before a moment to
/// end. SQLite starts its write-ahead log again from its beginning only at a write that finds all of the log copied into
/// the database and no read still looking at it; a read sees the database as it was when it began.
/// </summary>
internal sealed class ReadsUnderWay
{
    /// <summary>The reads under way that began in each of the last two eras.</summary>
    private readonly int[] _underWay = new int[2];
    private int _era;

    /// <summary>Counts a read that begins now, until <see cref="End"/> is given what this returns.</summary>
    public int Begin()
    {
        int era = Volatile.Read(ref _era) & 1;
        Interlocked.Increment(ref _underWay[era]);
        return era;
    }

    public void End(int era) => Interlocked.Decrement(ref _underWay[era]);

    /// <summary>
    /// Waits until the reads that began before now have ended, but no longer than <paramref name="longest"/>, and tells
    /// whether they all did. Only one thread calls it.
    /// </summary>
    public bool WaitForEarlier(TimeSpan longest)
    {
        int earlier = (Interlocked.Increment(ref _era) - 1) & 1;
        long start = Stopwatch.GetTimestamp();
        var spin = new SpinWait();
        while (Volatile.Read(ref _underWay[earlier]) > 0)
        {
            if (Stopwatch.GetElapsedTime(start) > longest)
            {
                return false;
            }

            spin.SpinOnce();
        }

        return true;
    }
}

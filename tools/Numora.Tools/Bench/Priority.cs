using System.Runtime.InteropServices;

namespace Numora.Tools;

/// <summary>
/// Lets the bench, the threads it starts and the programs it runs come first on the processor: other work on the machine
/// then waits for a frame to end instead of cutting it in two, and a frame measures the game rather than the scheduler.
/// Only where the system allows it, as for root on Linux; elsewhere the bench says so and runs as it is.
/// </summary>
internal static partial class Priority
{
    /// <summary>On Linux, with the id 0, the calling thread.</summary>
    private const int OneProcess = 0;
    private const int Highest = -20;

    public static void Raise()
    {
        // Threads and processes started from this thread from now on inherit its priority.
        if (!OperatingSystem.IsLinux() || setpriority(OneProcess, 0, Highest) != 0)
        {
            BenchReport.Warn("The bench could not raise its priority: other work on the machine will show in its figures.");
        }
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int setpriority(int which, uint who, int priority);
}

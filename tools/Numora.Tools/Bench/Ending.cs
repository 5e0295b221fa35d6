using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Numora.Tools;

/// <summary>Ends a process the way a desktop does, so that it can clean up after itself, and kills it only if it will not.</summary>
internal static partial class Ending
{
    private const int Terminate = 15;

    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(30);

    public static void Ask(Process process)
    {
        if (!process.HasExited && (!OperatingSystem.IsLinux() || kill(process.Id, Terminate) != 0
            || !process.WaitForExit(LongestWait)))
        {
            process.Kill();
        }

        process.WaitForExit();
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int kill(int pid, int signal);
}

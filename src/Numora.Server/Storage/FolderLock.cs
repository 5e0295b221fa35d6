using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Numora.Server;

/// <summary>
/// Keeps a data folder for the one server that uses it. Two servers on one folder would each cache its database and answer
/// from what they alone have seen. The lock is the operating system's, on the folder itself: it ends with the process however
/// that ends, and no file that is removed or made again lets a second server in.
/// </summary>
internal static partial class FolderLock
{
    /// <summary>Where the lock is a file that cannot be removed while it is open.</summary>
    private const string WindowsLockName = "server.lock";

    private const int ReadOnly = 0;
    private const int LinuxCloseOnExec = 0x80000;
    private const int AppleCloseOnExec = 0x1000000;
    private const int Exclusive = 2;
    private const int NoWait = 4;

    public static SafeHandle Take(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            try
            {
                return File.OpenHandle(Path.Combine(folder, WindowsLockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException taken) when (taken is not FileNotFoundException and not DirectoryNotFoundException)
            {
                throw Taken(folder, taken);
            }
        }

        // Programs that the process starts, such as a browser, must not inherit the lock and hold it after the process.
        int closeOnExec = OperatingSystem.IsMacOS() || OperatingSystem.IsIOS() ? AppleCloseOnExec : LinuxCloseOnExec;
        int descriptor = Open(folder, ReadOnly | closeOnExec);
        if (descriptor < 0)
        {
            throw new IOException($"The data folder {folder} cannot be opened: {Marshal.GetLastPInvokeErrorMessage()}");
        }

        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        if (Flock(descriptor, Exclusive | NoWait) != 0)
        {
            string reason = Marshal.GetLastPInvokeErrorMessage();
            handle.Dispose();
            throw Taken(folder, new IOException(reason));
        }

        return handle;
    }

    private static IOException Taken(string folder, Exception reason) =>
        new($"Another game server uses the data folder {folder} already.", reason);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int descriptor, int operation);
}

using System.Runtime.InteropServices;

namespace Numora.Engine;

/// <summary>A file that the player or another program put in place, which the game refuses to read.</summary>
/// <param name="reason">Why, worded to follow "it is": "not an ordinary file but a pipe".</param>
public sealed class UnfitFileException(string reason) : IOException(reason)
{
    public string Reason { get; } = reason;
}

/// <summary>
/// Reads a small file that came from outside the game. A pipe would hold the reader until something writes to it, and a
/// device or a huge file would fill the memory: only an ordinary file is read, and only up to a size that fits its use.
/// </summary>
public static partial class OutsideFile
{
    private const int AtCurrentFolder = -100;
    private const uint AskForType = 1;
    private const int StatusSize = 256;
    private const int ModeOffset = 28;
    private const int KindBits = 0xF000;

    /// <summary>The file's bytes, when it is an ordinary file of at most <paramref name="largest"/> bytes.</summary>
    /// <exception cref="UnfitFileException">It is another kind of file, or larger.</exception>
    public static byte[] Read(string path, int largest)
    {
        if (KindOf(path) is { } kind)
        {
            throw new UnfitFileException($"not an ordinary file but {kind}");
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
        byte[] content = new byte[largest + 1];
        int length = 0;
        for (int read; length < content.Length && (read = stream.Read(content, length, content.Length - length)) > 0;)
        {
            length += read;
        }

        return length > largest
            ? throw new UnfitFileException($"larger than {SizeText(largest)}")
            : content[..length];
    }

    /// <summary>"64 KB", "1 MB": how a limit is named to the player.</summary>
    public static string SizeText(int bytes) => bytes >= 1 << 20 && bytes % (1 << 20) == 0
        ? $"{bytes >> 20} MB"
        : $"{Math.Max(bytes >> 10, 1)} KB";

    /// <summary>
    /// What the path leads to when that is not an ordinary file (a pipe, a device, a socket), following links; null for an
    /// ordinary file, a missing one, or a system on which the kind is not asked: there the caller's deadline serves.
    /// </summary>
    private static string? KindOf(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        Span<byte> status = stackalloc byte[StatusSize];
        if (StatusOf(AtCurrentFolder, Path.GetFullPath(path), 0, AskForType, ref MemoryMarshal.GetReference(status)) != 0)
        {
            return null;
        }

        return (MemoryMarshal.Read<ushort>(status[ModeOffset..]) & KindBits) switch
        {
            0x8000 => null,
            0x4000 => "a folder",
            0x1000 => "a pipe",
            0x2000 or 0x6000 => "a device",
            0xC000 => "a socket",
            _ => "something else",
        };
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int StatusOf(int folder, string path, int flags, uint mask, ref byte status);
}

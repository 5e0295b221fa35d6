namespace Numora.Engine;

/// <summary>File operations that a crash, a full disk or a hostile name cannot turn into damage.</summary>
public static class SafeFile
{
    private const int LongestName = 120;

    /// <summary>Replaces the file in one step: a reader sees the old content or the new, never a part.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string draft = path + ".tmp";
        try
        {
            using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    /// <summary>
    /// Renames a damaged file, or a folder that stands where the file belongs, so that a fresh one can take its place, and
    /// returns its new path.
    /// </summary>
    public static string SetAside(string path)
    {
        string aside = path + ".damaged";
        for (int copy = 2; Path.Exists(aside); copy++)
        {
            aside = $"{path}.damaged{copy}";
        }

        if (Directory.Exists(path))
        {
            Directory.Move(path, aside);
        }
        else
        {
            File.Move(path, aside);
        }

        return aside;
    }

    /// <summary>
    /// Turns an outside id into a file name that cannot lead out of its folder. Different ids get different names.
    /// </summary>
    public static string NameFor(string id)
    {
        bool isPlain = id.Length is > 0 and <= LongestName && id[0] != '.'
            && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.');
        return isPlain
            ? id
            : "~" + Convert.ToHexStringLower(
                System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(id)), 0, 16);
    }

    /// <summary>Whether an exception says that the disk, not the code, is at fault.</summary>
    public static bool IsDiskFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;
}

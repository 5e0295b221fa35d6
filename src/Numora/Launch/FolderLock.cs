namespace Numora;

/// <summary>Keeps a second copy of the game out of a data folder. The system lifts the lock however the process ends.</summary>
internal static class FolderLock
{
    private const string FileName = "numora.lock";

    /// <summary>Creates the folder if need be, and holds it until the result is disposed.</summary>
    public static IDisposable Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            ProveWritable(folder);
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception) || exception is ArgumentException)
        {
            throw Unwritable(folder, exception);
        }

        try
        {
            return File.Open(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (UnauthorizedAccessException exception)
        {
            throw Unwritable(folder, exception);
        }
        catch (IOException)
        {
            throw new LaunchException($"{Program.Title} is already running with the data folder \"{folder}\".");
        }
    }

    private static void ProveWritable(string folder) =>
        File.Create(Path.Combine(folder, Path.GetRandomFileName()), bufferSize: 1, FileOptions.DeleteOnClose).Dispose();

    private static LaunchException Unwritable(string folder, Exception cause) =>
        new($"The data folder \"{folder}\" cannot be written to. {cause.Message} Choose another with --data-dir.");
}

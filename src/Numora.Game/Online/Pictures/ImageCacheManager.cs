/*
 * Runs two passes over the cache folder, each with its own time stamp, so that one being due does
 * not depend on the other. The expiry pass deletes by age, and the storage pass acts only above
 * MostFiles. Both list and delete through ProfilePictureCache.TryDisk, which logs disk failures
 * and carries on.
 */
namespace Numora.Game.Online;

/// <summary>Prunes the <see cref="ProfilePictureCache"/> once a day.</summary>
public sealed class ImageCacheManager
{
    private const int MostFiles = 500;
    private const int FilesKeptWhenFull = 401;
    private static readonly TimeSpan Day = TimeSpan.FromHours(24);

    public static ImageCacheManager instance => Singletons.GetOrCreate(static () => new ImageCacheManager());

    public void checkAndUpdateImagesStorage()
    {
        AfterADay(PrefKeys.LastImageExpiryCheck, checkImagesExpiry);
        AfterADay(PrefKeys.LastImageStorageCheck, checkImagesStorageLimit);
    }

    /// <summary>
    /// Age counts from the last write, so a picture that is read often still expires after 24
    /// hours.
    /// </summary>
    public void checkImagesExpiry() => Delete(ListFiles().Where(file => IsOld(file.LastWriteTimeUtc)));

    public void checkImagesStorageLimit()
    {
        FileInfo[] files = ListFiles();
        if (files.Length <= MostFiles)
        {
            return;
        }

        Delete(files.Where(file => IsOld(file.LastWriteTimeUtc) || IsOld(file.LastAccessTimeUtc)));
        // Listed again because a deletion may have failed, so the count has to come from the disk.
        files = ListFiles();
        if (files.Length > MostFiles)
        {
            Delete(files.OrderBy(file => file.LastAccessTimeUtc).Skip(FilesKeptWhenFull).Reverse());
        }
    }

    /// <summary>Housekeeping counts a day as 24 hours since it last ran, not as a calendar day of the player.</summary>
    private static void AfterADay(string stampKey, Action pass)
    {
        // A missing stamp counts as due. The stamp is set before the pass runs, so a pass that
        // throws is not tried again until another day has gone by.
        if (DateTicksText.Since(stampKey) is not { } waited || waited > Day)
        {
            DateTicksText.SetNow(stampKey);
            pass();
        }
    }

    private static bool IsOld(DateTime utc) => Clock.UtcNow - utc > Day;

    private static FileInfo[] ListFiles()
    {
        // Stays empty when the folder cannot be read, and the passes then delete nothing.
        FileInfo[] files = [];
        ProfilePictureCache.TryDisk(() => files = Directory.CreateDirectory(ProfilePictureCache.Folder).GetFiles());
        return files;
    }

    private static void Delete(IEnumerable<FileInfo> files)
    {
        foreach (FileInfo file in files)
        {
            // Wrapped file by file, so one that cannot be deleted does not keep the rest.
            ProfilePictureCache.TryDisk(file.Delete);
        }
    }
}

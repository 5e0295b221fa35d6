/*
 * Settles whether an uploaded picture and its page stay in storage, going by a mark in their
 * metadata. Sharing sets the mark to "true" on both; deletion first reads the picture's mark and
 * removes the pair only if it is "false". The preferences keep the list of uploads and the last
 * page's address, and must follow what happens in storage.
 */
namespace Numora.Game.Online;

// What becomes of an upload: a shared pair is marked and stays, an unshared one is deleted.
public sealed partial class FirebaseUploading
{
    /// <summary>
    /// Kept as one string: "5,7" reads as two entries and an empty string as none, so an entry must
    /// not contain a comma. Each read makes a new array; a change counts only once assigned back.
    /// </summary>
    private static string[] UploadedExponents
    {
        get => PreferenceStore.GetString(PrefKeys.UploadedExponents).Split(',', StringSplitOptions.RemoveEmptyEntries);
        set => PreferenceStore.SetString(PrefKeys.UploadedExponents, string.Join(',', value));
    }

    /// <summary>The remembered upload's object path without its ending, read out of the page's download address.</summary>
    private static string RememberedObject =>
        PreferenceStore.GetString(
            PrefKeys.lastUploadedUrlKey).Split('/')[^1].Split('?')[0].Replace("%2F", "/").Replace(PageEnding, "");

    public void updateLastImageUploadedMeta() => Attempt(() =>
    {
        // The two updates are independent: if one fails, the other can still succeed.
        updateMeta(RememberedObject + PictureEnding, "image");
        updateMeta(RememberedObject + PageEnding, "html");
    });

    /// <summary>Deletes the player's last uploaded pair, unless it has been shared.</summary>
    public void deleteLastUploadFiles(string id)
    {
        if (UploadedExponents is [.., string exp])
        {
            // The entry leaves the list only after the page is deleted, so a shared pair or a
            // failed deletion stays listed.
            DeleteUnshared(id, exp, onPageDeleted: () => Unlist(exp));
        }
    }

    private static Dictionary<string, string> Marked(string isShared) => new() { [SharedMark] = isShared };

    private static void Unlist(string exp)
    {
        // Reads the list afresh, as it may have changed during the deletion. Only the last match
        // goes: removing 5 from "5,7,5" leaves "5,7". With no match the index is -1 and everything
        // stays.
        int last = Array.LastIndexOf(UploadedExponents, exp);
        UploadedExponents = [.. UploadedExponents.Where((_, index) => index != last)];
    }

    private void updateMeta(string path, string kind) => MainThread.When(Storage.UpdateMetadata(path, Marked("true")), update =>
    {
        // Checked first because reading the result of a failed task throws.
        if (update.IsCompletedSuccessfully)
        {
            Log.Info($" meta update {kind} result: {update.Result.GetValueOrDefault(SharedMark)}");
        }
        else
        {
            Log.Warning($" error in updating {kind} meta: {update.Exception}");
        }
    });

    private void DeleteUnshared(string id, string exp, Action? onPageDeleted) => Attempt(() =>
    {
        // An id of 12 and an exponent of 5 give the name "12_5".
        string path = ObjectOf($"{id}_{exp}");
        MainThread.When(Storage.GetMetadata(path + PictureEnding), metadata =>
        {
            if (!metadata.IsCompletedSuccessfully)
            {
                return;
            }

            // A missing mark reads as null and counts as shared, so only an explicit "false"
            // allows deletion.
            if (metadata.Result.GetValueOrDefault(SharedMark) != "false")
            {
                Log.Info($" image is already shared : {exp}");
                return;
            }

            Log.Info($" image is not shared : {exp}");
            // Forgets the address of a pair about to go, so that a later share does not try to
            // mark it; another pair's address is kept.
            if (RememberedObject == path)
            {
                PreferenceStore.DeleteKey(PrefKeys.lastUploadedBlockPrefixKey);
                PreferenceStore.DeleteKey(PrefKeys.lastUploadedUrlKey);
            }

            Delete(path + PictureEnding, onDeleted: null);
            // Only the page carries the callback, so one pair is unlisted once.
            Delete(path + PageEnding, onPageDeleted);
        });
    });

    private void Delete(string path, Action? onDeleted) => MainThread.When(Storage.Delete(path), deletion =>
    {
        if (deletion.IsCompletedSuccessfully)
        {
            Log.Info("File deleted successfully.");
            onDeleted?.Invoke();
        }
    });
}

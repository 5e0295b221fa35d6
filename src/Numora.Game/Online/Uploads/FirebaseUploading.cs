using System.Text;

namespace Numora.Game.Online;

/// <summary>
/// Puts a share card and its page into cloud storage, one pair at a time. Both are named by a stem, the player's id and
/// the block's exponent. The last upload is remembered, so that a series of blocks is uploaded only once.
/// </summary>
public sealed partial class FirebaseUploading
{
    private const string PictureEnding = ".png";
    private const string PageEnding = ".html";
    private const string SharedMark = "isShared";
    private const string NoPrefix = "$";

    private readonly bool _isStarted = init();
    private Action<string>? _callback;
    private string _currentPrefix = "";

    /// <summary>
    /// The uploader. Its first use makes the only attempt to start the client, which needs analytics to be ready.
    /// </summary>
    public static FirebaseUploading instance => Singletons.GetOrCreate(static () => new FirebaseUploading());

    public static bool InitDone => instance._isStarted;

    public bool uploadingInProgress { get; private set; }

    private ICloudStorage Storage =>
        _isStarted ? PlatformServices.CloudStorage : throw new InvalidOperationException("Cloud storage has not started.");

    public static string StemOf(string userId, int exp) => $"{userId}_{exp}";

    /// <summary>The file in which the card of <paramref name="stem"/> must lie, as JPEG, to be uploaded.</summary>
    public static string PictureFileOf(string stem) => FileOf(stem, PictureEnding);

    public bool isAlreadyUploaded(string blockPrefix) =>
        PreferenceStore.GetString(PrefKeys.lastUploadedBlockPrefixKey, NoPrefix) == blockPrefix;

    /// <param name="blockPrefix">The series under which the upload is remembered.</param>
    /// <param name="stem">Names the card, see <see cref="StemOf"/>.</param>
    /// <param name="callback">Gets the page's address, or "" on failure. It takes over from one that still waits.</param>
    public void uploadImageToFirebase(string blockPrefix, string stem, Action<string>? callback)
    {
        if (!_isStarted)
        {
            callback?.Invoke("");
        }
        else if (uploadingInProgress)
        {
            _callback = callback ?? _callback;
        }
        else if (isAlreadyUploaded(blockPrefix))
        {
            callback?.Invoke(PreferenceStore.GetString(PrefKeys.lastUploadedUrlKey));
        }
        else
        {
            (_currentPrefix, _callback, uploadingInProgress) = (blockPrefix, callback, true);

            // The player may reach a higher block meanwhile; the list must name the card that was uploaded.
            int exp = Globals.userProfile.exp;
            Put(stem, PictureEnding, "image/jpeg", "Error: ", address =>
            {
                UploadedExponents = [.. UploadedExponents, $"{exp}"];

                // The page is written on a worker: made and encoded on the game's thread, it took a frame 31 KB.
                MainThread.When(saveHTMLFile(address, stem), written => Step(() =>
                {
                    written.GetAwaiter().GetResult();
                    uploadHTMLToFirebase(stem);
                }));
            });
        }
    }

    private static bool init() => Globals.isFirebaseInit && Attempt(PlatformServices.CloudStorage.Start);

    private static string FileOf(string stem, string ending) => DataFolder.PathOf(SafeFile.NameFor(stem) + ending);

    private static string ObjectOf(string stem) => "Share/" + SafeFile.NameFor(stem);

    private static Task saveHTMLFile(string imgUrl, string stem)
    {
        (string file, Deployment deployment, string productPage) = (FileOf(stem, PageEnding), Deployment.Current, SharedLinks.ProductPage);
        return Task.Run(() => SafeFile.Write(file, Encoding.UTF8.GetBytes(SharePage.For(imgUrl, deployment, productPage) + "\n")));
    }

    private static bool Attempt(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception exception)
        {
            Log.Warning($"ex: {exception}");
            return false;
        }
    }

    private static async Task<string> Locate(ICloudStorage storage, Task put, string path)
    {
        await put.ConfigureAwait(false);
        return await storage.GetDownloadAddress(path).ConfigureAwait(false);
    }

    private void uploadHTMLToFirebase(string stem) => Put(stem, PageEnding, "text/html", " html Error: ", onUploadCompletion);

    private void Put(string stem, string ending, string contentType, string failureNote, Action<string> onAddress) => Step(() =>
    {
        string path = ObjectOf(stem) + ending;
        Task put = Storage.PutFile(path, FileOf(stem, ending), contentType, Marked("false"));
        MainThread.When(Locate(Storage, put, path), address =>
        {
            if (address.IsCompletedSuccessfully)
            {
                Step(() => onAddress(address.Result));
                return;
            }

            if (put.IsFaulted)
            {
                Log.Warning(failureNote + put.Exception);
            }

            onUploadCompletion("");
        });
    });

    /// <summary>Runs one step of the upload; whatever goes wrong in it, the caller gets an answer.</summary>
    private void Step(Action step)
    {
        if (!Attempt(step))
        {
            onUploadCompletion("");
        }
    }

    private void onUploadCompletion(string url)
    {
        if (url.Length > 0)
        {
            PreferenceStore.SetString(PrefKeys.lastUploadedBlockPrefixKey, _currentPrefix);
            PreferenceStore.SetString(PrefKeys.lastUploadedUrlKey, url);
        }

        Action<string>? waiting = _callback;
        (_callback, uploadingInProgress) = (null, false);
        Log.Guard(url, waiting);
    }
}

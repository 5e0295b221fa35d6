namespace Numora.Game.Services;

/// <summary>Makes the card of the player's highest block and has it uploaded with its share page.</summary>
public sealed partial class ScreenShotManager
{
    private const int IgnoredPictureBytes = 200;
    private const float UploadDelay = 0.2f;

    private Action? fbImageLoadCallback;

    private ShareCard Card => field ??= ShareCard.ForLink(IgnoredPictureBytes);

    private static string Stem => FirebaseUploading.StemOf(Globals.userProfile.userId, Globals.userProfile.exp);

    /// <summary>Prepares the card, and calls back once when the player's picture has settled.</summary>
    public void initScreen(Action? callback)
    {
        fbImageLoadCallback = callback;
        getFbImage(Globals.userProfile.facebookId);
    }

    private void getFbImage(string? fbId) => Card.Player.Show(fbId, onSettled: sendCallback);

    /// <param name="callback">Gets the share page's address, or "" on failure.</param>
    /// <param name="blockPrefix">The series under which the upload is remembered.</param>
    public void getScreenShot(Action<string>? callback, string blockPrefix)
    {
        FirebaseUploading uploader = FirebaseUploading.instance;
        if (uploader.isAlreadyUploaded(blockPrefix) || uploader.uploadingInProgress)
        {
            uploader.uploadImageToFirebase(blockPrefix, Stem, callback);
            return;
        }

        // The upload names the file that was written, even when the player reaches a higher block meanwhile.
        string stem = captureScreenShot();
        Application.Delay(UploadDelay, () => uploader.uploadImageToFirebase(blockPrefix, stem, callback));
    }

    private string captureScreenShot()
    {
        Card.Message.Text = AppManager.instance.getFbShareText();
        Card.Block.Set(Globals.userProfile.exp);
        Card.takeScreenshot(FirebaseUploading.PictureFileOf(Stem), ShareCard.BestQuality);
        return Stem;
    }

    private void sendCallback()
    {
        (Action? callback, fbImageLoadCallback) = (fbImageLoadCallback, null);
        callback?.Invoke();
    }
}

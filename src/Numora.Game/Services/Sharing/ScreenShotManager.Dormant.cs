namespace Numora.Game.Services;

public sealed partial class ScreenShotManager
{
    /// <summary>Uploads the square in the middle of the screen in place of the card.</summary>
    public static IEnumerable<Wait> saveScreenShotAndUpload(Action<string>? callback)
    {
        yield return Wait.Seconds(1);
        Log.Info("Capturing the screen");
        using (SKImage square = Capture.OfRegion(Vector2.Zero, new Vector2(Screen.Width)))
        {
            SafeFile.Write(FirebaseUploading.PictureFileOf(Stem), square.ToJpeg(ShareCard.BestQuality));
        }

        yield return Wait.NextStep;
        FirebaseUploading.instance.uploadImageToFirebase("", Stem, callback);
    }
}

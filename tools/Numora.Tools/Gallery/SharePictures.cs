/*
 * Pictures the share dialog, the card it leaves on disk and the share sheet, with ShowFile putting
 * a picture file on the screen so that the gallery can save it.
 */
namespace Numora.Tools;

internal sealed class SharePictures : IGalleryChapter
{
    public void Take(Gallery gallery)
    {
        HeadlessGame game = gallery.InPlay();
        game.Profile.exp = 21;
        var camera = new ScreenShotManager();
        gallery.Show(ScreenType.FBShareDialog, new FBShareDialogData(null, new FBShareInGameManager(camera), camera));

        camera.getScreenShot(null, "M");
        // The 21 must match the exp set above, because the file's path is built from it.
        ShowFile(gallery, "Share-card", FirebaseUploading.PictureFileOf(FirebaseUploading.StemOf(game.Profile.userId, 21)));
        game.Back();
        NativeShareOlder.ShareGame();
        game.Settle();
        gallery.Save("Share-sheet");
    }

    internal static void ShowFile(Gallery gallery, string name, string path)
    {
        Box mount = Scenes.Persistent.Add(new Box { Size = Screen.Size, Color = Palette.Page });
        mount.Add(new Picture(Sprite.Decode(File.ReadAllBytes(path))));
        gallery.Save(name);
        // Left in place, the box would show in later pictures.
        mount.Destroy();
    }
}

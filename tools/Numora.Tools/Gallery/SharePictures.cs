namespace Numora.Tools;

internal sealed class SharePictures : IGalleryChapter
{
    public void Take(Gallery gallery)
    {
        HeadlessGame game = gallery.InPlay();
        game.Profile.exp = 21;
        var camera = new ScreenShotManager();
        gallery.Show(ScreenType.FBShareDialog, new FBShareDialogData(null, new FBShareInGameManager(camera), camera));
        gallery.Show(ScreenType.GameShareDialog, new GameShareScreenData("48,216"));

        camera.getScreenShot(null, "M");
        ShowFile(gallery, "Share-card", FirebaseUploading.PictureFileOf(FirebaseUploading.StemOf(game.Profile.userId, 21)));
        new ScreenshotShareManager().shareImage(12);
        ShowFile(gallery, "Share-block", DataFolder.PathOf($"{game.Profile.userId}_4096.jpg"));
        game.Back();
        NativeShareOlder.ShareGame();
        game.Settle();
        gallery.Save("Share-sheet");
    }

    private static void ShowFile(Gallery gallery, string name, string path)
    {
        Box mount = Scenes.Persistent.Add(new Box { Size = Screen.Size, Color = Palette.Page });
        mount.Add(new Picture(Sprite.Decode(File.ReadAllBytes(path))));
        gallery.Save(name);
        mount.Destroy();
    }
}

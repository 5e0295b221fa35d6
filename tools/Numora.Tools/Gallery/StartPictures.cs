/*
 * Pictures the splash screen as it starts, when an update is required and when the database is
 * damaged, each on a new start of the same game.
 */
namespace Numora.Tools;

internal sealed class StartPictures : IGalleryChapter
{
    public void Take(Gallery gallery)
    {
        HeadlessGame game = gallery.Launch().Settle(0.25f);
        gallery.Save(GameScenes.Splash);

        // The running version is marked as needing an update; the row for 9.9.9 carries the
        // message. Both must be stored before the relaunch.
        DatabaseManager.instance.dbConn.InsertOrReplace(
            new AppVersions { ver = Globals.AppVersion, os = Globals.os, isFUReq = Status.YES });
        DatabaseManager.instance.dbConn.InsertOrReplace(new AppVersions
        {
            ver = "9.9.9",
            os = Globals.os,
            isFUReq = Status.NO,
            msgText = "A new version of Numora Puzzle is ready. Please update to go on playing.",
        });
        game.Relaunch().Settle();
        gallery.Save("Splash-update");

        game.Relaunch(
            meanwhile: () => File.WriteAllText(Path.Combine(game.Folder, Constants.DatabaseName), "not a database")).Settle();
        gallery.Save("Splash-damaged");
    }
}

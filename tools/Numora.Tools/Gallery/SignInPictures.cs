/*
 * Pictures signing in, sharing and the avatars in one game that is carried through all three. Take
 * first shows the login dialog and a sign-in that fails, then fills the account book and signs in
 * as the first name. The same game then goes to TakeShareSheets and last to TakeFaces, which
 * covers the screen for good.
 */
namespace Numora.Tools;

internal sealed class SignInPictures : IGalleryChapter
{
    /// <summary>
    /// The first name is also tapped in the account sheet and drawn as the shared portrait. The
    /// others try another script, markup, width and an accent.
    /// </summary>
    private static readonly string[] Names = ["Ada", "Γιώργος", "<b>Bold</b> & Co", "WWWWWWWWWWWWWWWWWWWWWWWWW", "Zoë", "Noor"];

    public void Take(Gallery gallery)
    {
        HeadlessGame game = gallery.AtHome();
        var dialog = new FBScreenData(Texts.fbLoginTitle, Texts.lbFbLoginMsg, FBAction.LoginDialog);
        gallery.Show(ScreenType.FBScreen, dialog with
        {
            message = "Log in to:\n• keep your progress safe\n• play on another device\n• race your friends to the top",
            fbAction = FBAction.LoginDialogLD,
        }, "long");
        game.Open(ScreenType.FBScreen, dialog);
        gallery.Save(nameof(FBScreen));

        game.Tap(Texts.ButtonsTexts.fbLogin);
        gallery.Save("AccountSheet-first");
        // A cancelled sheet closes quietly, so only a sign-in that fails has a dialog to show.
        game.Back();
        // The switch is static and has to be off again before the sign-in below, which is meant to
        // succeed.
        LocalServices.Facebook.Fails = true;
        game.Open(ScreenType.FBScreen, dialog);
        game.Tap(Texts.ButtonsTexts.fbLogin);
        gallery.Save("FBScreen-failed");
        game.Tap("OK");
        LocalServices.Facebook.Fails = false;

        // The book is filled only now, so that AccountSheet-first above is taken before these
        // names are in it.
        Array.ForEach(Names, name => LocalServices.Facebook.Book.Named(name));
        game.Open(ScreenType.FBScreen, dialog with { title = "", message = "", fbAction = FBAction.Login });
        gallery.Save("AccountSheet");
        game.Tap(Names[0]);
        gallery.Save("FBScreen-welcome");
        game.Tap("OK");

        TakeShareSheets(gallery, game);
        TakeFaces(gallery, game);
    }

    private static void TakeShareSheets(Gallery gallery, HeadlessGame game)
    {
        string picture = DataFolder.PathOf("picture.jpg");
        // The file has to exist before its path is handed to ShareImage.
        SafeFile.Write(picture, Portrait.Encode(Names[0]));
        PlatformServices.Share.ShareImage(Constants.AppName, $"{Texts.shareTextGame}\n{Constants.storeRedirectUrl}", picture);
        game.Settle(0.5f);
        gallery.Save("ShareSheet");
        game.Back();
        PlatformServices.Share.SendText("", Texts.shareTextGame);
        game.Settle(0.5f);
        gallery.Save("ShareSheet-text");
        game.Back();
    }

    private static void TakeFaces(Gallery gallery, HeadlessGame game)
    {
        // The portraits are drawn from the texts "0" to "11". With the four sprites at the end
        // they make 16, or four full rows, beside the avatars.
        IEnumerable<Sprite> faces = Avatars.All
            .Concat(Enumerable.Range(0, 12).Select(id => Avatars.Round(Portrait.Of($"{id}"))))
            .Concat([Avatars.Placeholder, Flags.Fallback, Flags.OfCountry("Brazil"), Flags.OfCountry("Zimbabwe")]);
        var rows = new Column();
        rows.AddRange(faces.Select(face => new Picture(face, 200)).Chunk(4).Select(row => new Row { Children = row }));
        // Nothing removes this box, so pictures of the game itself have to be taken earlier.
        Scenes.Persistent.Add(new Box { Size = Screen.Size, Color = Palette.Page, Children = [rows] });
        game.Step();
        gallery.Save(nameof(Avatars));
    }
}

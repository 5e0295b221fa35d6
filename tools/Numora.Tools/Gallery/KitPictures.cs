/*
 * Lays the shared interface controls out on one page and takes a single picture of it. The page
 * belongs to no ScreenType, so it is added to the persistent scene directly instead of going
 * through Show. A change to the look of a control can be seen here without playing to a screen
 * that uses it.
 */
namespace Numora.Tools;

internal sealed class KitPictures : IGalleryChapter
{
    public void Take(Gallery gallery)
    {
        HeadlessGame game = gallery.AtHome();
        // The controls ask for callbacks, but nothing is tapped here, so one empty action serves
        // them.
        Action nothing = () => { };
        KitButton disabled = Buttons.Primary("Disabled", nothing, 400, 120);
        disabled.Interactable = false;
        var page = new PageFrame("THE KIT", nothing, hasBanner: false);
        page.Content.Add(new Column(spacing: 36)
        {
            new Tabs(["Group", "Country", "Global", "Friends"], _ => { }) { Selected = 2 },
            new Row { new Wallet(nothing) { Count = { Text = "1,250" } }, Buttons.Icon(Icons.Gear, nothing), new Ribbon("POPULAR", Palette.Accent) },
            Celebration.Spotlight(new BlockDummy(250, exp: 9), height: 400),
            new Row { Children = [.. Enumerable.Range(1, 6).Select(exp => new BlockDummy(140, exp))] },
            new Row { new ProgressBar(490) { Value = 0.5f, Color = Palette.Panel, Caption = { Text = "2/4" } }, new DiamondAmount("150"), Badges.Tick() },
            new Switch(Icons.Sound, "Sounds", _ => { }) { IsOn = true },
            Buttons.Primary("PLAY", nothing).WithIcon(Icons.Play),
            new Row { Buttons.Plain("Restart", nothing, 400), disabled },
            Buttons.Quiet("No thanks", nothing),
        });
        // The page has to be in a scene before the game settles, or the picture would show only
        // home.
        Scenes.Persistent.Add(page);
        game.Settle(1);
        gallery.Save("Kit");
    }
}

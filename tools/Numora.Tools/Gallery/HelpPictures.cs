/*
 * Pictures the help screens, then the small input dialog as it opens and after it refuses a name.
 * Screens that need a drag or typing are opened and saved by hand.
 */
namespace Numora.Tools;

internal sealed class HelpPictures : IGalleryChapter
{
    public void Take(Gallery gallery)
    {
        HeadlessGame game = gallery.InPlay();
        gallery.Show(ScreenType.HelpScreen, new HelpScreenData("TIP", "Keep your largest blocks near the bottom, where they stay together."));
        gallery.Show(ScreenType.ScoringHelpScreen, new ScoringHelpScreenData());
        gallery.Show(ScreenType.MutiMergeInfoScreen, new MutiMergeInfoScreenData());

        game.Open(ScreenType.PlayHelpScreen, new PlayHelpScreenData());
        gallery.Save(nameof(ScreenType.PlayHelpScreen));
        // The drag goes up 1150 units, from -600 to 550, and repeats its last point so that it
        // ends at rest.
        game.Drag(new Vector2(0, -600), new Vector2(0, 0), new Vector2(0, 550), new Vector2(0, 550), new Vector2(0, 550));
        game.Settle();
        gallery.Save("PlayHelpScreen-notation");

        game.Back().Open(ScreenType.InputDialogSmall, new InputDialogData("Your name", "Enter a name", 3, 12, []));
        gallery.Save(nameof(ScreenType.InputDialogSmall));
        // Two letters are below the minimum of 3 given to the dialog, so saving is refused.
        game.Type("Al");
        game.Tap(Texts.ButtonsTexts.save);
        gallery.Save("InputDialogSmall-refused");
    }
}

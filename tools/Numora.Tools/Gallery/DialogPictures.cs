/*
 * Pictures the small dialogs, the loader and the blocking screen over a game in play. Show opens,
 * saves and pops each dialog, so they don't pile up. The choice dialog comes three times, and its
 * state suffix keeps the picture names apart.
 */
namespace Numora.Tools;

internal sealed class DialogPictures : IGalleryChapter
{
    public void Take(Gallery gallery)
    {
        HeadlessGame game = gallery.InPlay();
        gallery.Show(ScreenType.InfoDialog, new InfoData(Texts.errorTitle, Texts.noInternetMsg));
        gallery.Show(ScreenType.InfoDialogSmall, new InfoData(Texts.noDataTitle, Texts.noData));
        gallery.Show(ScreenType.ChoiceDialogSmallTwoBtns, Settings.Question(
            Texts.PolicyContents.hideTitle, Texts.PolicyContents.hideInfoText, ButtonColor.Green, null));
        gallery.Show(
            ScreenType.ChoiceDialogSmallTwoBtns,
            Settings.Question(Texts.PolicyContents.deleteTitle, Texts.PolicyContents.deleteInfoText, ButtonColor.Red, null),
            "danger");
        gallery.Show(ScreenType.ChoiceDialogSmallTwoBtns, GivingUp.Question("Are you sure?\n Progress will be reset.", () => { }), "restart");
        gallery.Show(ScreenType.Loader, new LoaderData(), wait: 0.7f);
        // The same loader again, left to run for 5.8 seconds instead of 0.7.
        gallery.Show(ScreenType.Loader, new LoaderData(), "waiting", wait: 5.8f);
        // The manager puts this one up itself, so it is stepped and saved without Show.
        ScreensManager.instance.showGameBlockScreen();
        game.Step();
        gallery.Save(nameof(BlockingScreen));
    }
}

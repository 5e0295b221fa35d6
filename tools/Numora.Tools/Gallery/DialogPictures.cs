namespace Numora.Tools;

internal sealed class DialogPictures : IGalleryChapter
{
    public void Take(Gallery gallery)
    {
        HeadlessGame game = gallery.InPlay();
        gallery.Show(ScreenType.InfoDialog, new InfoData(Texts.errorTitle, Texts.noInternetMsg));
        gallery.Show(ScreenType.InfoDialogSmall, new InfoData(Texts.noDataTitle, Texts.noData));
        gallery.Show(ScreenType.ChoiceDialogSmallTwoBtns, new ChoiceDialogSmallTwoBtnsData(
            Texts.PolicyContents.hideTitle,
            Texts.PolicyContents.hideInfoText,
            [Texts.PolicyContents.hideYesBtn, Texts.PolicyContents.hideNoBtn],
            [ButtonColor.Green, ButtonColor.Red],
            [null, null]));
        gallery.Show(ScreenType.Loader, new LoaderData(), wait: 0.7f);
        gallery.Show(ScreenType.Loader, new LoaderData(), "waiting", wait: 5.8f);
        ScreensManager.instance.showGameBlockScreen();
        game.Step();
        gallery.Save(nameof(BlockingScreen));
    }
}

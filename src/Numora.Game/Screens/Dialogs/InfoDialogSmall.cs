namespace Numora.Game.Screens;

/// <summary>The information dialog for a short message: always centred, under a title in capitals.</summary>
public sealed class InfoDialogSmall : InfoDialog
{
    protected override bool FitsScreen => true;

    /// <summary>Opens the small dialog.</summary>
    public static new void Show(string title, string text, Action? onPop = null) =>
        ScreensManager.instance.pushScreen(
            ScreenType.InfoDialogSmall, new InfoData(title, text, false, TextAnchor.MiddleCenter, onPop));

    protected override void OnOpen() => (Card.Title.Text, infoText.Text) = (Data.title?.ToUpperInvariant() ?? "", Data.infoText);
}

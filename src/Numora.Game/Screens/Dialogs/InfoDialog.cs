/*
 * Pushes a message with an OK button onto the screen stack. Build places one label in the card,
 * and OnOpen overwrites its text and alignment from Data each time. InfoDialogSmall reuses Build
 * but replaces OnOpen.
 */
namespace Numora.Game.Screens;

/// <summary>Tells the player something and waits for OK.</summary>
public class InfoDialog : GameScreen<InfoData>
{
    private const float TallestText = 1100;

    protected Label infoText { get; } = Labels.Prose("");

    /// <summary>
    /// The cast holds because Build returns a DialogCard, so an override of Build must return one
    /// too.
    /// </summary>
    protected DialogCard Card => (DialogCard)Layout;

    protected override bool FitsScreen => false;

    /// <summary>Opens the dialog with a centred text.</summary>
    public static void Show(string title, string text, Action? onPop = null) =>
        ScreensManager.instance.pushScreen(
            ScreenType.InfoDialog, new InfoData(title, text, false, TextAnchor.MiddleCenter, onPop));

    protected override Node Build()
    {
        infoText.MaxHeight = TallestText;
        return new DialogCard("", spacing: 48) { infoText, Buttons.Primary("OK", OnBtnBack, width: 480, height: 132) };
    }

    protected override void OnOpen() =>
        (Card.Title.Text, infoText.Text, infoText.Alignment) = (Data.title, Data.infoText, Data.textAlignment);
}

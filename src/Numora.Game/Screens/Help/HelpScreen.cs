/*
 * Builds a help card with a blank title and body, which OnOpen fills from Data; its cast relies on
 * Build returning a DialogCard.
 */
namespace Numora.Game.Screens;

/// <summary>A card of help text.</summary>
public sealed class HelpScreen : GameScreen<HelpScreenData>
{
    private readonly Label infoText = Labels.Prose("");

    protected override Node Build()
    {
        infoText.MaxHeight = 1100;
        return new DialogCard("", onClose: OnBtnBack) { Badges.Emblem(Icons.Lightbulb, Palette.Gold), infoText };
    }

    protected override void OnOpen() => (((DialogCard)Layout).Title.Text, infoText.Text) = (Data.title, Data.infoText);
}

/*
 * Shows a card with a diamond, a sample chain of eight blocks and the merge length that earns
 * diamonds, read from UIGlobals so the text follows the setting.
 */
namespace Numora.Game.Screens;

/// <summary>Tells the player that long chains earn diamonds.</summary>
public sealed class MutiMergeInfoScreen : GameScreen<MutiMergeInfoScreenData>
{
    protected override Node Build() => new DialogCard("FREE DIAMONDS", onClose: OnBtnBack, spacing: 44)
    {
        Celebration.Spotlight(new Picture(Pictures.Diamond, 170), height: 280, Palette.Diamond),
        new ChainExample(side: 82, 1, 1, 1, 2, 2, 3, 3, 4),
        Labels.Prose($"Merge {UIGlobals.minMergeForDiamond} or more Blocks in one move to gain Free Diamonds."),
        Buttons.Primary("OK", OnBtnBack, width: 480, height: 132),
    };

    /// <summary>
    /// The cast holds because Build returns a DialogCard.
    /// </summary>
    protected override void OnOpen() => ((DialogCard)Layout).PlayTwoPanelIntro();
}

/*
 * Checks that initAnim shrinks a two-button dialog's card to nothing at once and brings it back to
 * its earlier scale within half a second.
 */
namespace Numora.Tests.ScreensTests;

// Checks of code that no flow starts at present.
public sealed partial class ScreenStackTests
{
    [Fact]
    public void TheOnePanelIntroGrowsTheQuestionBackToItsScale()
    {
        _game.Open(ScreenType.ChoiceDialogSmallTwoBtns, new ChoiceDialogSmallTwoBtnsData("Sure?", "", [], [], []));
        var dialog = _game.Find<ChoiceDialogSmallTwoBtns>();
        var card = _game.Find<DialogCard>(card => card.Title.Text == "Sure?");
        // Read before initAnim runs, because that call sets the scale to 0.
        float scale = card.Scale;

        dialog.initAnim();
        Assert.Equal(0, card.Scale);
        _game.Settle(0.5f);
        Assert.Equal(scale, card.Scale, 0.001f);
    }
}

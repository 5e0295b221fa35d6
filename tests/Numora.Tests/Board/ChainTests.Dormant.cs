/*
 * Holds a chain of two blocks and hides its preview by hand: the preview goes without the score
 * coming back, and the chain itself stays.
 */
namespace Numora.Tests.BoardTests;

// Checks of code that no flow starts at present.
public partial class ChainTests
{
    [Fact]
    public void ThePreviewCanBeTakenAwayWhileTheChainIsHeld()
    {
        Play(Small).Hold((1, 0), (1, 1));
        Assert.True(GameCore.isTouched());

        Board.hidePreviewBlock();
        Assert.Equal((false, false, 2), (Board.newBlockPreview.Active, Display.IsScoreShown, Board.selectedBlockList.Count));

        Game.Release().Settle();
        Assert.False(GameCore.isTouched());
    }
}

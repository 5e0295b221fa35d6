/*
 * Opens the next goal dialog directly, watches its video and checks the reward and the single
 * report, using the class's shared _game and _reports.
 */
namespace Numora.Tests.MetaTests;

// Checks of code that no flow starts at present.
public sealed partial class MilestoneDialogTests
{
    [Theory]
    [InlineData(12, "Next goal 4096 block!")]
    [InlineData(-1, "Next goal ∞ block!")]
    public void TheNextGoalDialogMultipliesAtOnce(int next, string line)
    {
        _game.Open(
            ScreenType.NextGoalScreen, new NextGoalScreenData(11, next, AppManager.instance.getMileStoneDef(11)!, _reports.Add));
        Assert.True(_game.Shows(line));
        _game.Tap("Claim X 3", wait: 0).EndVideo(isWatched: true);
        // The plain reward for block 11 is 31, so three times makes 93.
        Assert.True(_game.Shows("+93"));
        _game.Tap("Claim", wait: 2);
        Assert.Equal([true], _reports);
    }
}

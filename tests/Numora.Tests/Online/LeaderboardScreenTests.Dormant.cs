/*
 * Opens the leaderboard with rows handed over by the caller, and checks that they are shown and
 * that Back closes the screen with a delay.
 */
namespace Numora.Tests.OnlineTests;

// Checks of code that no flow starts at present.
public sealed partial class LeaderboardScreenTests
{
    [Fact]
    public void RowsBroughtAlongAreShownWithoutTheServerAndTheBoardFliesBack()
    {
        using TestGame game = TestGame.AtHome().Become("Ada", "1");
        List<LeaderBoard> rows = [new() { type = 500, rank = 1, firstName = "Far", score = "4096", country = "Japan" }];

        game.Open(ScreenType.LeaderBoard, new LeaderboardData(LeaderBoardTypes.GLOBAL, runAnim: true, lbList: rows));

        Assert.Equal("1:Far", game.Standings());
        // Still on top after 0.2 seconds, as it is flying back; gone once a further 1.5 have
        // passed.
        Assert.NotNull(game.Back(wait: 0.2f).TopScreen);
        Assert.Null(game.Settle(1.5f).TopScreen);
    }
}

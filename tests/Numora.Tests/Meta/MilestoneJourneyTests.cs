/*
 * Plays one board to check that the first 512 pays 30 diamonds, and that making a second 512
 * offers to double it for a price.
 */
namespace Numora.Tests.MetaTests;

public class MilestoneJourneyTests
{
    [Fact]
    public void AHighestBlockIsRewardedFirstAndCanBeDoubledWhenMadeAgain()
    {
        using var game = TestGame.InPlay("""
            2 4 2 4 2
            2 8 16 8 16
            256 256 2 256 256
            """);
        int diamonds = game.Profile.stars;

        game.Drag((0, 0), (0, 1)).Until(() => game.TopScreen == ScreenType.NewMileStoneAchievedScreen).Settle(3);
        game.Back(wait: 0).Back(wait: 0).Settle(3);
        Assert.Equal(diamonds + 30, game.Profile.stars);
        Assert.Equal(Wallet.Format(diamonds + 30), GameUIManager.instance!.coinText.Text);

        // The bottom row's other pair of 256 makes 512 again; doubling costs 180 and leaves 1024,
        // exponent 10.
        game.Drag((0, 3), (0, 4)).Until(() => game.TopScreen == ScreenType.MiniMilestoneScreen).Settle(1).Tap("Double", wait: 3);
        Assert.Equal(diamonds + 30 - 180, game.Profile.stars);
        Assert.Equal(10, game.Board[(0, 4)]!.ValueExp);
    }
}

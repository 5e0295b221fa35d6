/*
 * Checks two abilities of the play screen, pausing its ad break clock and fading single power-up
 * buttons back in, by calling them directly on the display. The board and the chains come from the
 * other part of the class.
 */
namespace Numora.Tests.ScreensTests;

// Checks of code that no flow starts at present.
public sealed partial class DisplayTests
{
    [Fact]
    public void APausedGameCountsNoTimeTowardsAnAdBreak()
    {
        using var game = TestGame.InPlay(Twos);
        game.Skip(TimeSpan.FromMinutes(20)).Until(() => AdsManager.instance.doShowIntersialForGame(AdPlacements.OnAdBreak), 60);
        Display.gamePaused();
        // Without the pause, the same seventeen seconds and the move after them bring up the ad
        // break.
        game.Settle(17);

        game.Drag(Chain(Math.Max(Globals.adBreakMinMergeCount, 2)));
        Assert.False(game.RunUntil(() => game.TopScreen == ScreenType.AdBreakScreen, 3));
    }

    [Fact]
    public void TheHammerAndSwapButtonsCanBeBroughtBackOneByOne()
    {
        using var game = TestGame.InPlay(Twos);
        PowerUpButton hammer = game.Find<PowerUpButton>(button => button.Code == PowerUpTypes.HAMMER);
        PowerUpButton swap = game.Find<PowerUpButton>(button => button.Code == PowerUpTypes.SWAP);
        hammer.Active = swap.Active = false;

        Display.enablePowerUpDestroyBtn(0.4f);
        // The button is active at once but starts fully transparent, and the other stays hidden.
        // Half a second outlasts the fade of 0.4.
        Assert.Equal((true, 0f, false), (hammer.Active, hammer.Alpha, swap.Active));
        game.Settle(0.5f);
        Assert.Equal(1f, hammer.Alpha);

        Display.enablePowerUpSwapBtn(0.4f);
        Assert.True(swap.Active);
    }
}

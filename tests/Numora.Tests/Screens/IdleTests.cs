namespace Numora.Tests.ScreensTests;

/// <summary>What keeps a resting game awake: every step that it cannot sleep through costs the player's battery.</summary>
public sealed class IdleTests
{
    private const int Watched = 3 * Clock.StepsPerSecond;

    [Fact]
    public void HomeAtRestWakesOnlyForItsAmbientMotion()
    {
        using TestGame game = TestGame.AtHome();
        game.Settle(8);
        Assert.InRange(Wakes(game), 1, Watched / 3 + 3);
    }

    [Fact]
    public void AStillBoardWakesOnlyForTheClocksThatTickEachSecond()
    {
        using TestGame game = TestGame.InPlay("2 4 8\n16 32 64");
        game.Settle(8);
        Assert.InRange(Wakes(game), 1, 4 * Watched / Clock.StepsPerSecond);
    }

    /// <summary>How often a loop that sleeps through idle steps, for at most a second, wakes while the game runs on.</summary>
    private static int Wakes(TestGame game)
    {
        int wakes = 0;
        for (int step = 0; step < Watched; wakes++)
        {
            for (int idle = game.CountIdleSteps(Clock.StepsPerSecond); idle >= 0 && step < Watched; idle--, step++)
            {
                game.Step();
            }
        }

        return wakes;
    }
}

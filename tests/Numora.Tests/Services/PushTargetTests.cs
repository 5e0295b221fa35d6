/*
 * Checks that tapping a push message whose target scene is the game restores the saved board and
 * starts the music. The test first builds a player with a saved board, music on and the tutorial
 * finished, then drops the message and taps it. Settings come before the tap because entering the
 * game reads them.
 */
namespace Numora.Tests.ServicesTests;

public sealed class PushTargetTests
{
    /// <summary>A board of the group that plays on 6 rows of 4, top row first.</summary>
    private const string SixByFour = """
        2 4 8 16
        4 8 16 32
        8 16 32 64
        16 32 64 128
        2 2 4 8
        4 8 16 32
        """;

    [Fact]
    public void APushThatOpensTheGameEntersItAsPlayDoes()
    {
        using var game = TestGame.AtHome();
        (game.Profile.abTest, game.Profile.abTestId) = (ABTests.BoardSize, ABTests.BoardSize + "_C");
        game.WithSavedBoard(SixByFour).Restart();
        Globals.gameSettings.SwitchMusic(isOn: true);
        PreferenceStore.SetInt(PrefKeys.tutorialStateKey, (int)TutorialState.Finished);
        Assert.Equal((8, 5), (Globals.boardSize_Rows, Globals.boardSize_Cols));

        LocalServices.Push.Inbox.Drop(new PushMessage("Your board waits", "Come back to it", new()
        {
            ["server_message"] = """{"targetScene":"Game","targetPanel":""}""",
        }));
        game.Run(2);
        game.Tap("Your board waits").Settle();

        Assert.Equal(GameScenes.Game, Scenes.ActiveName);
        // The constant lists the top row first while BoardRows starts with the bottom one, hence
        // the reversal.
        Assert.Equal(SixByFour.Split('\n').Reverse(), game.BoardRows);
        Assert.True(SoundController.instance.musicSource.IsPlaying);
    }
}

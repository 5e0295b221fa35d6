/*
 * Checks the pause dialog over a small board in play: its switches change the settings and outlast
 * a restart, Home keeps the running game, and Restart drops it only after YES.
 */
namespace Numora.Tests.ScreensTests;

public sealed partial class PlayDialogTests
{
    private const string Board = """
        2 2 4
        8 16 64
        """;

    [Fact]
    public void ThePauseSwitchesShowAndKeepTheSettings()
    {
        using var game = TestGame.InPlay(Board);
        (Globals.gameSettings.sounds, Globals.gameSettings.music, Globals.gameSettings.vibrate) = (true, true, false);
        game.Tap(Icons.Pause);
        Assert.Equal([true, true, false], HeadlessHost.Shown<Switch>().Select(row => row.IsOn));
        Assert.False(game.Shows("Profile"));

        // Music is tapped twice and ends on as it began, while the other two flip: (true, true,
        // false) becomes (false, true, true). The second tap must also set the music playing
        // again.
        game.Tap("Sound").Tap("Vibration").Tap("Music").Tap("Music");
        Assert.True(SoundController.instance.musicSource.IsPlaying);

        game.Restart();
        Assert.True(Globals.gameSettings is { sounds: false, music: true, vibrate: true });
    }

    [Fact]
    public void HomeKeepsTheGameAndRestartDropsIt()
    {
        using var game = TestGame.InPlay(Board);
        // Rows count from the bottom, so this drag joins the two 2s of the upper row and scores 4,
        // which NO and Home must both keep.
        game.Drag((1, 0), (1, 1)).Settle().Tap(Icons.Pause).Tap("Restart").Tap("NO").Tap("Home");
        Assert.Equal((GameScenes.Home, 4), (Scenes.ActiveName, game.Score));

        (Globals.boardSize_Rows, Globals.boardSize_Cols) = (2, 3);
        game.EnterPlay().Tap(Icons.Pause).Tap("Restart").Tap("YES");
        Assert.Equal((GameScenes.Game, 0), (Scenes.ActiveName, game.Score));
        Assert.Single(LocalServices.Attribution.Journal.Named("Game_Reset"));
    }
}

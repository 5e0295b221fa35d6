namespace Numora.Game.Screens;

/// <summary>Giving the running game up, as the pause dialog and the settings offer it.</summary>
public static class GivingUp
{
    public static ChoiceDialogSmallTwoBtnsData Question(string title, string message, Action onConfirmed) =>
        new(title, message, ["YES", "NO"], [ButtonColor.Red, ButtonColor.Green], [onConfirmed, null]);

    /// <summary>Ends the game and has the scene loaded again at the next step.</summary>
    public static void EndGame(int playTime)
    {
        // An ad may send the game to the background meanwhile, where the board would save itself once more.
        GameCore.Instance?.gameCanSave = false;
        Globals.blockInterstitialAds = false;
        AppManager.instance.deleteSavedGame();
        AppManager.instance.GameOver(playTime, isGameReset: true);
        Scenes.Reload();
    }
}

namespace Numora.Game.Screens;

/// <summary>Giving the running game up, as the pause dialog, the settings and the rescue offer it.</summary>
public static class GivingUp
{
    /// <summary>One title wherever the game asks this, so the player knows the question at once.</summary>
    public const string Title = "Restart Game";

    /// <summary>Yes is the dangerous answer and so the one in red; no is a plain panel.</summary>
    public static readonly ButtonColor[] AnswerColors = [ButtonColor.Red, ButtonColor.Plain];

    /// <summary>Asks before the game is given up. Closing the question without an answer is "NO".</summary>
    public static ChoiceDialogSmallTwoBtnsData Question(string message, Action onConfirmed, Action? onDeclined = null) =>
        new(Title, message, ["YES", "NO"], AnswerColors, [onConfirmed, onDeclined], onDeclined);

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

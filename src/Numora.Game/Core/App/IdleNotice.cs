namespace Numora.Game.Core;

/// <summary>Tells the player of trouble they cannot see, such as a disk that takes no more writes.</summary>
internal static class IdleNotice
{
    public const string DiskFull =
        "Your progress cannot be saved. The disk may be full.\nFree some space before you close the game.";

    public const string SettingsUnsaved =
        "Your settings cannot be saved, so changes to them will be lost when you close the game.\n"
        + "The file preferences.json in the game's folder cannot be written.";

    /// <summary>Shows the notice at the first moment with no other screen open.</summary>
    public static void Show(string text) => Application.StartRoutine(ShowWhenIdle(text));

    private static IEnumerable<Wait> ShowWhenIdle(string text)
    {
        do
        {
            yield return Wait.Seconds(2);
        }
        while (Scenes.ActiveName == GameScenes.Splash || ScreensManager.instance is not { Top: null });

        InfoDialog.Show(Texts.errorTitle, text);
    }
}

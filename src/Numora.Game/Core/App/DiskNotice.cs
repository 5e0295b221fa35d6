namespace Numora.Game.Core;

/// <summary>Tells the player that their progress is not being saved.</summary>
internal static class DiskNotice
{
    private const string Text =
        "Your progress cannot be saved. The disk may be full.\nFree some space before you close the game.";

    /// <summary>Shows the notice at the first moment with no other screen open.</summary>
    public static void ShowSoon() => Application.StartRoutine(ShowWhenIdle());

    private static IEnumerable<Wait> ShowWhenIdle()
    {
        do
        {
            yield return Wait.Seconds(2);
        }
        while (Scenes.ActiveName == GameScenes.Splash || ScreensManager.instance is not { Top: null });

        InfoDialog.Show(Texts.errorTitle, Text);
    }
}

namespace Numora.Game.Board;

// The button of an undo power-up that the game does not offer.
public sealed partial class GameCore
{
    private const float UndoFadeSeconds = 0.5f;

    public static bool isTimeForPowerupDemo() => false;

    public static void activateUndoButton(Button button, Graphic icon, SKColor color)
    {
        button.Interactable = true;
        icon.ColorTo(color, UndoFadeSeconds);
        button.FadeTo(1, UndoFadeSeconds);
    }

    public static void deactivateUndoButton(Button button)
    {
        button.Interactable = false;
        button.FadeTo(0.5f, UndoFadeSeconds);
    }
}

namespace Numora.Game.Screens;

public sealed partial class ChoiceDialogSmallTwoBtns
{
    /// <summary>The intro in one piece: the card grows from nothing back to the scale it had, in the middle of the screen.</summary>
    public Tween initAnim()
    {
        Vector2 targetScale = Layout.Scale2D;
        Layout.CancelTweens();
        (Layout.X, Layout.Scale) = (0, 0);
        return Layout.ScaleTo(targetScale, TransitionManager.IntroTime, Ease.OutBack);
    }
}

/*
 * Veils the whole screen with a pulsing prompt, plus a block for the goal when it is above zero,
 * until a click fades it all out and destroys the overlay.
 */
namespace Numora.Game.Screens;

/// <summary>Covers the board with the next goal until the player taps.</summary>
public sealed class StartOverlay : Box
{
    private const float LeaveTime = 0.33f;

    private readonly Label StartScreenText = Labels.Title("TAP TO START");

    /// <param name="goalExp">The next milestone; zero for none.</param>
    public StartOverlay(int goalExp)
    {
        (Size, Color, TakesPointer) = (Screen.Size, Palette.Veil, true);
        if (goalExp > 0)
        {
            Add(new BlockDummy(side: 280, goalExp) { Y = 160, bgImage = { Alpha = 0.8f } });
        }

        (Add(StartScreenText).Y, StartScreenText.Alpha) = (-140, 0);
        StartScreenText.FadeTo(1, 0.53f);
        StartScreenText.ScaleTo(1.1f, 0.3f, Ease.OutQuad).PingPong();
    }

    protected override void OnClick()
    {
        // Set first, so that a second tap during the fade cannot start the exit again.
        IgnoresPointer = true;
        SoundController.instance.playGameOpenSfx();
        // The pulse begun in the constructor drives the same scale, so it stops before the growth
        // to 4 starts.
        StartScreenText.CancelTweens();
        StartScreenText.FadeTo(0, LeaveTime);
        StartScreenText.ScaleTo(4, LeaveTime);
        this.FadeTo(0, LeaveTime).Then(Destroy);
    }
}

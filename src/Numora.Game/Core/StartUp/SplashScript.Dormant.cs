/*
 * Shows a two-button choice dialog one second after the call and reloads the splash scene when
 * that dialog is popped.
 */
namespace Numora.Game.Core;

public sealed partial class SplashScript
{
    /// <summary>A developer's trial of the choice dialog; closing it starts the splash again.</summary>
    public void initTest() => this.Delay(1, () => ScreensManager.instance.pushScreen(
        ScreenType.ChoiceDialogSmallTwoBtns,
        new ChoiceDialogSmallTwoBtnsData(
            Texts.PolicyContents.deleteTitle,
            Texts.PolicyContents.deleteInfoText,
            [Texts.PolicyContents.deleteYesBtn, Texts.PolicyContents.deleteNoBtn],
            [ButtonColor.Red, ButtonColor.Plain],
            [null, null],
            onPop: () =>
            {
                // The time scale is static and would outlast this scene, so it returns to normal
                // speed before the splash starts its timed waits again.
                Clock.TimeScale = 1;
                Scenes.Load(GameScenes.Splash);
            })));
}

/*
 * Builds the tutorial's veil, texts, hand and skip button, and fades the texts in and out. What
 * belongs to a step hangs under _stage, which copies the board's position and scale at each late
 * update, so steps can be given in the board's own units. The skip button stays outside it and
 * keeps its size. Build runs once, from the constructor.
 */
namespace Numora.Game.Screens;

public sealed partial class TutorialManager
{
    private const float TextFadeSeconds = 1;
    private const float SubTextDelay = 0.5f;
    private const float FarewellSeconds = 2;

    /// <summary>
    /// The first three are indexed by the number of the state, Step0 to Step2. The farewell is
    /// taken from the end, because Phase1Finished is 10.
    /// </summary>
    private static readonly (string Head, string Sub)[] StepTexts =
    [
        ("Let's start!", "Connect same blocks"),
        ("Good!", "Once you doubled them,\nyou can continue doubling.."),
        ("Very Nice!", "You can connect in all directions"),
        ("Awesome!", "Let's Play"),
    ];

    /// <summary>Lies on the board and shares its measures.</summary>
    private readonly Node _stage = new();

    private readonly TutorialMask tutorialMask = new();
    private readonly Label headText = new("", 104, Palette.Gold) { MaxWidth = Metrics.PageWidth, ShadowColor = Palette.Shadow };
    private readonly Label subTextOne = Labels.Prose("", Metrics.PageWidth, size: 52);
    private readonly Particles _confetti = Celebration.Confetti();
    private KitButton _skip = null!;

    /// <summary>Its update only follows the board.</summary>
    protected override int IdleSteps => Forever;

    protected override void OnLateUpdate() =>
        (_stage.Position, _stage.Scale) = (_board.getGameboardPositon(), _board.getGameBoardScale());

    private void Build()
    {
        _skip = Buttons.Plain("Skip", () =>
        {
            SoundController.instance.playClickEffects();
            onBtnSkipClick();
        }, width: 280, height: Metrics.Target);
        (_skip.Anchor, _skip.Y) = (Anchors.Bottom, Metrics.BannerBelow + 20);
        // Later children lie in front, so the veil comes first and the hand last.
        _stage.AddRange(tutorialMask, _confetti, headText, subTextOne, hand);
        AddRange(_stage, _skip);
    }

    private void setTexts((string Head, string Sub) texts, float headY, float subY)
    {
        FadeIn(headText, texts.Head, headY, delay: 0);
        FadeIn(subTextOne, texts.Sub, subY, SubTextDelay);

        static void FadeIn(Label label, string text, float y, float delay)
        {
            // The last step's fade-out takes as long as the pause before the next step, so one may
            // still be running here and would work against the fade-in.
            label.CancelTweens();
            (label.Text, label.Y, label.Alpha) = (text, y, 0);
            label.FadeTo(1, TextFadeSeconds).After(delay);
        }
    }

    private void FadeTextsOut()
    {
        foreach (Label label in new[] { headText, subTextOne })
        {
            // Also drops a sub-text fade that is still waiting for its delay and would show the
            // text again.
            label.CancelTweens();
            label.FadeTo(0, TextFadeSeconds);
        }
    }

    /// <summary>The last words stand on the bare scene, so they take a colour that suits its theme.</summary>
    private void ShowFarewell()
    {
        (_skip.Active, subTextOne.Color) = (false, ThemeManager.CurrentTheme.outlineColor);
        setTexts(StepTexts[^1], headY: 90, subY: -40);
        _confetti.Emit(60);
        // Comes 0.2 s after the new game, which Finish starts at 1.8 s.
        this.Delay(FarewellSeconds, () => Active = false);
    }
}

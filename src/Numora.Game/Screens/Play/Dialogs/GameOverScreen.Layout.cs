/*
 * Builds the two cards of the game-over screen and holds the movements that the rest of the class
 * sets off. ParkCards puts both cards above the screen and has to run before either drop. The
 * countdown card falls to yOrgPos and later leaves through the bottom, while the result card falls
 * to a slightly lower place. Y grows upwards here, so a positive offset lies above the screen.
 */
namespace Numora.Game.Screens;

public sealed partial class GameOverScreen
{
    private const float yOrgPos = 225;
    private const float AboveScreen = 2200;
    private const float DropTime = 0.8f;
    private const float DropPeriod = 0.45f;
    private const float RingSide = 340;

    /// <summary>
    /// The stroke straddles a radius of 340 / 2 - 18 = 152, so it covers 136 to 168 and stays
    /// inside the sprite's half width of 170.
    /// </summary>
    private static readonly Sprite Ring = Sprite.Mask(RingSide, RingSide, canvas =>
        canvas.Disc(RingSide / 2, RingSide / 2, RingSide / 2 - 18, Paints.Stroke(SKColors.White, 32)));

    private readonly Label scoreText = Labels.Number("", 150, maxWidth: 720);
    private readonly Label bestScoreText = Labels.Number("", 56, maxWidth: 380);
    private readonly Label countText = Labels.Strong("", 170);
    private readonly Picture countDownImage = new(Ring) { Color = Palette.Go };

    /// <summary>
    /// The cards and buttons are null until Build has run, so the movements below can't be called
    /// before it.
    /// </summary>
    private DialogCard GameOverDialog = null!;
    private DialogCard countDownDialog = null!;
    private KitButton btnPlay = null!;
    private KitButton videoBtn = null!;

    protected override Node Build()
    {
        videoBtn = Buttons.Primary("Continue", btnVideoClick).WithIcon(Icons.Video);
        countDownDialog = new DialogCard("CONTINUE?", onClose: btnCountDownCloseClick, spacing: 44)
        {
            new Picture(Ring) { Color = Palette.Edge, Children = [countDownImage, countText] },
            Labels.Prose("Watch a video to keep your game."),
            videoBtn,
        };

        btnPlay = Buttons.Primary("Play again", onBtnPlay).WithIcon(Icons.Play);
        var best = new Row(spacing: 20) { new Picture(Icons.Crown, 64, Palette.Gold), Labels.Caption("BEST"), bestScoreText };
        GameOverDialog = new DialogCard("GAME OVER", spacing: 40)
        {
            Celebration.Spotlight(new Column(spacing: 0) { Labels.Caption("SCORE"), scoreText }, height: 340),
            new Panel(Buttons.StandardWidth + 60, 124) { best },
            btnPlay,
            Labels.Quiet("Press and hold to see the board"),
        };
        GameOverDialog.Title.FontSize = 84;

        // Presses on the cards fall through to the screen, which then steps aside.
        (GameOverDialog.TakesPointer, countDownDialog.TakesPointer) = (false, false);
        return new Node { GameOverDialog, countDownDialog };
    }

    /// <summary>
    /// Only the alpha changes, so the screen stays open and still receives the release that brings
    /// it back.
    /// </summary>
    protected override void OnPointerDown() => Alpha = 0;

    protected override void OnPointerUp() => Alpha = 1;

    private static void Pulse(Node button, float delay)
    {
        // Starting from 1 keeps a size left over from an earlier pulse out of the new loop.
        button.Scale = 1;
        button.ScaleTo(1.2f, 1.4f, Ease.Punch).After(delay).Loop();
    }

    private void ParkCards()
    {
        (GameOverDialog.Y, countDownDialog.Y) = (AboveScreen, AboveScreen);

        // The cards drop in, in place of the growing with which other dialogs open.
        Body.CancelTweens();
        // Cancelling the opening tween can leave Body at a size in between, so the full size is
        // set by hand.
        Body.Scale = 1;
    }

    private void DropCountDownDialog()
    {
        // Undoes the hiding done by removeCountDownDialog and onVideoPop, without which a later
        // offer would stay invisible.
        countDownDialog.Active = videoBtn.Active = true;
        countDownDialog.MoveYTo(yOrgPos, DropTime, Ease.OutElastic(0.35f, DropPeriod));
        Pulse(videoBtn, delay: 0.7f);
    }

    private void removeCountDownDialog()
    {
        // The offer can be declined while the card is still bouncing in; that drop has to stop, or
        // two tweens would pull at the same Y.
        countDownDialog.CancelEverything();
        countDownDialog.MoveYTo(-AboveScreen, 0.3f).Then(() => countDownDialog.Active = false);
    }

    /// <summary>
    /// Starts at 0.2 s and lands at about 1 s, when onArrival runs. The button fades in from 0.5 to
    /// 0.8 s, during the fall, and begins to pulse at 0.6 s.
    /// </summary>
    private void DropResult(Action onArrival)
    {
        btnPlay.Alpha = 0;
        btnPlay.FadeTo(1, 0.3f).After(0.5f);
        // The card rests at 225 - 150 = 75. Its 0.2 s delay lets a leaving countdown card, which
        // needs 0.3 s, get most of the way out first.
        GameOverDialog.MoveYTo(yOrgPos - 150, DropTime, Ease.OutElastic(0.15f, DropPeriod)).After(0.2f).Then(onArrival);
        Pulse(btnPlay, delay: 0.6f);
    }
}

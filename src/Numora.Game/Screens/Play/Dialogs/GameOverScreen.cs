/*
 * Decides between offering a continue and showing the final result. OnOpen either starts the
 * countdown or goes straight to startGameOverAnim. A running offer ends by the video button, by
 * closing or by running out, and EndOffer makes sure that only the first of these counts. A
 * rewarded video closes the screen so that play goes on, and the other outcomes lead through
 * GiveUp to the result.
 */
namespace Numora.Game.Screens;

/// <summary>The end of a game: first, when it can be had, a few seconds to go on for a video; then the result.</summary>
public sealed partial class GameOverScreen : GameScreen<GameOverScreenData>
{
    private const int ScoreDigits = 6;
    private const int CountdownTicks = 50;
    private const int TicksPerSecond = 10;
    private const float LastMoment = 0.3f;

    private Routine? _countdown;
    /// <summary>
    /// True only while the offer is unanswered; back, the close button and the video button all
    /// depend on it.
    /// </summary>
    private bool _isOffering;

    /// <summary>Whether the player may go on for a video, which is once a game.</summary>
    public static bool CanOfferContinue =>
        Globals.doContinueGameOnRV && Lives < UIGlobals.maxLife && AdsManager.instance.isRewardedVideoAvailable();

    private static int Lives
    {
        // A game with nothing stored counts as one life. If maxLife were 2, the first rewarded
        // video would raise the count to 2 and CanOfferContinue would turn false.
        get => PreferenceStore.GetInt(PrefKeys.noOfLivesKey, 1);
        set => PreferenceStore.SetInt(PrefKeys.noOfLivesKey, value);
    }

    /// <summary>Back declines a running offer; leaving past it would bring the lost game back from its last save.</summary>
    public override void OnBtnBack()
    {
        if (_isOffering)
        {
            btnCountDownCloseClick();
        }
        else
        {
            onBtnPlay();
        }
    }

    protected override void OnOpen()
    {
        AppManager.instance.currentScene(SceneTypes.GAME_END);
        scoreText.Text = AbbreviationUtility.AbbreviateScore(Data.score, ScoreDigits);
        bestScoreText.Text = AbbreviationUtility.AbbreviateScore(Globals.userProfile.maxScore, ScoreDigits);
        ParkCards();
        // Read once and kept, so a video that becomes unavailable during the countdown doesn't
        // change which path this screen is on.
        _isOffering = CanOfferContinue;
        if (_isOffering)
        {
            _countdown = this.StartRoutine(fillImageCo());
            DropCountDownDialog();
        }
        else
        {
            startGameOverAnim();
        }

        SoundController.instance.playGameOverSfx();
    }

    /// <summary>
    /// Stops the countdown and pending tweens, which could otherwise give up the game after the
    /// screen has closed.
    /// </summary>
    protected override void OnClose() => this.CancelEverything();

    private IEnumerable<Wait> fillImageCo()
    {
        for (int left = CountdownTicks; left > 0; left--)
        {
            // Rounds up to whole seconds: 50 to 41 ticks left show 5, 40 gives 49 / 10 = 4, and
            // the last tick still shows 1.
            countText.Text = ((left + TicksPerSecond - 1) / TicksPerSecond).ToText();
            countDownImage.RadialFill = (float)left / CountdownTicks;
            yield return Wait.Seconds(1f / TicksPerSecond);
        }

        countDownImage.RadialFill = 0;
        // The ring is already empty, but _isOffering is still true, so a press in this last 0.3 s
        // is accepted.
        yield return Wait.Seconds(LastMoment);
        // This cancels the routine from inside itself. GiveUp still runs, because no further wait
        // lies between the two calls.
        EndOffer();
        GiveUp();
    }

    private void btnVideoClick()
    {
        // The offer ends before the video opens, so the countdown can't run out behind it and a
        // second press does nothing.
        if (EndOffer())
        {
            PlayClick();
            ScreensManager.instance.pushScreen(ScreenType.VideoAd, new VideoAdData(onVideoPop, AdPlacements.OnGameOver));
        }
    }

    private void onVideoPop(bool reward)
    {
        // The offer is used up whatever the video brought, so its button goes before the card
        // leaves.
        videoBtn.Active = false;
        if (reward)
        {
            Lives++;
            Close();
        }
        else
        {
            GiveUp();
        }
    }

    private void btnCountDownCloseClick()
    {
        if (EndOffer())
        {
            PlayClick();
            GiveUp();
        }
    }

    /// <summary>Stops the countdown. False when the offer has already been answered.</summary>
    private bool EndOffer()
    {
        _countdown?.Cancel();
        (bool wasOffering, _isOffering) = (_isOffering, false);
        // Holds the value from before the reset, so the first caller gets true and later ones
        // false.
        return wasOffering;
    }

    private void GiveUp()
    {
        removeCountDownDialog();
        startGameOverAnim();
    }

    private void startGameOverAnim()
    {
        // The save goes before the result is shown, so leaving from here on can't bring the
        // finished game back. The ad waits until the card has landed.
        AppManager.instance.deleteSavedGame();
        AppManager.instance.GameOver(Data.playTime, isGameReset: false);
        DropResult(onArrival: () => AdsManager.instance.showInterstitial(AdPlacements.OnGameOver));
    }

    private void onBtnPlay()
    {
        PlayClick();
        Scenes.Reload();
    }
}

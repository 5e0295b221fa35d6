/*
 * Runs the ad break on two timers that start when the screen opens: one asks for the ad, the other
 * closes the screen. A closed interstitial also closes it, and the back key pops it. Closing
 * cancels what is still pending, so a player who leaves early gets no ad.
 */
using System.Globalization;

namespace Numora.Game.Services;

/// <summary>Announces an ad break and its diamonds. Its caller grants them unless the player skips the break.</summary>
public sealed partial class AdBreakScreen : GameScreen<AdBreakScreenData>
{
    private const int TableFactor = 19;
    private const float AnswerDelay = 1.5f;
    private const float AnswerFadeTime = 0.4f;

    private static readonly (float Ad, float Close) PlainTimes = (1, 3.4f);
    /// <summary>
    /// The answer is fully visible at 1.5 + 0.4 = 1.9 s, which leaves 1.2 s to read it before the
    /// ad.
    /// </summary>
    private static readonly (float Ad, float Close) TableTimes = (3.1f, 4.4f);

    private readonly AudioSource _chime = new(Sounds.Chime);

    public AdBreakScreen() => this.Listen(EvtType.OnInterstitialClosed, Close);

    public override void OnBtnBack() => Pop();

    protected override void OnOpen()
    {
        SoundController.Play(_chime);
        int multiplier = AppManager.instance.getAdBreakMultiplier();
        (_table.Active, _cup.Active) = (multiplier > 0, multiplier <= 0);
        if (_table.Active)
        {
            showTable(multiplier);
        }

        (float adDelay, float closeDelay) = _table.Active ? TableTimes : PlainTimes;
        // Without a callback no ad is asked for, but the screen still closes on time.
        this.Delay(adDelay, () => Data.showInterstial?.Invoke());
        this.Delay(closeDelay, Close);
    }

    protected override void OnClose() => this.CancelEverything();

    private void showTable(int multi)
    {
        learningQ2Text.Text = multi.ToString(CultureInfo.InvariantCulture);
        learningAnsText.Text = (TableFactor * multi).ToString(CultureInfo.InvariantCulture);
        // Hidden anew at each opening, as an earlier one leaves it visible; a multiplier of 7 then
        // reveals 133.
        learningAnsText.Alpha = 0;
        learningAnsText.FadeTo(1, AnswerFadeTime).After(AnswerDelay);
    }
}

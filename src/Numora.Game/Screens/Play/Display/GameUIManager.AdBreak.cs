/*
 * Adds up unpaused time about every two seconds and, from 15 seconds on, asks AdsManager whether a
 * break is due. The answer stays in doShowAdbreak until the clock is next asked or reset.
 * StartAdBreak clears it, saves locally and opens the break screen, which gets one callback for an
 * ad and one for a diamond reward.
 */
namespace Numora.Game.Screens;

// The clock that makes an ad break due, and the break itself, which waits for the end of a move.
public sealed partial class GameUIManager
{
    private const float AdBreakTick = 2;
    private const double SecondsBetweenAdChecks = 15;
    private const float AdBreakDelay = 0.5f;
    private const float AdBreakRewardDelay = 0.3f;

    private Routine? _adBreakClock;
    private DateTime lastTime = Clock.UtcNow;
    private double adBreakTimeCounter;
    private bool isPaused;
    private bool doShowAdbreak;

    /// <summary>
    /// Rounds to the nearest whole second, with halves going to the even one: 2.5 gives 2 and 3.5
    /// gives 4.
    /// </summary>
    private int PlayTime => Convert.ToInt32(adBreakTimeCounter);

    protected override void OnApplicationPause(bool paused)
    {
        isPaused = paused;
        if (!paused)
        {
            // Moves lastTime to now, so the time spent away isn't counted as play.
            ResetAdBreakClock();
        }
    }

    private IEnumerable<Wait> updateGamePlayTime()
    {
        while (true)
        {
            yield return Wait.Seconds(AdBreakTick);
            if (isPaused)
            {
                continue;
            }

            // Uses the time really passed rather than the nominal tick. Max turns a device clock
            // that was set back into zero instead of a negative step.
            adBreakTimeCounter += Math.Max((Clock.UtcNow - lastTime).TotalSeconds, 0);
            lastTime = Clock.UtcNow;
            if (adBreakTimeCounter >= SecondsBetweenAdChecks)
            {
                adBreakTimeCounter = 0;
                doShowAdbreak = AdsManager.instance.doShowIntersialForGame(AdPlacements.OnAdBreak);
            }
        }
    }

    private void ResetAdBreakClock() => (adBreakTimeCounter, doShowAdbreak, lastTime) = (0, false, Clock.UtcNow);

    private void StartAdBreak()
    {
        ResetAdBreakClock();
        savePlayerProgress(onServer: false);
        this.Delay(AdBreakDelay, () =>
            Push(ScreenType.AdBreakScreen, new AdBreakScreenData(showIntersialInGamePlay, showAdbreakRewardAnim)));
    }

    private void showIntersialInGamePlay()
    {
        // The break itself took time, so counting starts afresh before the ad.
        ResetAdBreakClock();
        AdsManager.instance.showInterstitial(AdPlacements.OnAdBreak);
    }

    /// <summary>
    /// The currency is given before the flight starts, so the balance already includes it when the
    /// diamond lands and the count is refreshed.
    /// </summary>
    private void showAdbreakRewardAnim() => this.Delay(AdBreakRewardDelay, () =>
    {
        App.giveCurrency(Globals.adbreakRewardQty);
        movingStar.DropIn(Globals.adbreakRewardQty);
    });
}

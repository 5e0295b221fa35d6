/*
 * Handles a finished move through OnMergeCompletion, in order: pop-up, ad break, praise and
 * diamonds, then the quest and merge counts, then the save counters. The milestone flow shares
 * CheckAndShowDialogsAndAnimation and CountMove, but does not advance the save counters.
 * startStarsUpAnim sets isStarAnimRunning and hideMovingStar clears it after a delay, which limits
 * how often diamonds are paid.
 */
namespace Numora.Game.Screens;

// What follows an ordinary move: praise, diamonds and the periodic saves.
public sealed partial class GameUIManager
{
    private const int MovesPerLocalSave = 50;
    private const int MovesPerUpload = 200;

    /// <summary>How far above the board's centre the praise is shown.</summary>
    private const float PraiseRise = 60;

    private bool mergeTextAnimStatus;
    private bool mergeDaiamondAnimStatus;
    private bool isStarAnimRunning;
    private int profileUpdateLocalCounter;
    private int profileUpdateServerCounter;

    /// <summary>
    /// A count up to 5 gives one diamond, 6 gives two, and 7 or more gives three: 9 - 4 = 5 is cut
    /// to 3.
    /// </summary>
    public static int getDiamondsForMerges(int mergeCount) => Math.Clamp(mergeCount - 4, 1, 3);

    public void OnMergeCompletion(int mergeCount, Node lastBlockRect)
    {
        CheckAndShowDialogsAndAnimation(mergeCount, lastBlockRect);
        CountMove(mergeCount);
        checkDoSaveGameAndProfile();
    }

    private static void CountMove(int mergeCount)
    {
        StartupMergesTracker.instance?.trackStartupMerges();
        DailyQuestManager.instance.updateDailyQuestData(DailyQuestTypes.Merge, mergeCount);
    }

    private void CheckAndShowDialogsAndAnimation(int mergeCount, Node lastBlockRect)
    {
        // The pop-up check opens its own screen, so an ad break starts only if none came. The ad
        // break skips praise and diamonds; a pop-up does not.
        if (!checkAndShowInGamePopUp(mergeCount) && doShowAdbreak && mergeCount >= Globals.adBreakMinMergeCount)
        {
            StartAdBreak();
            return;
        }

        if (mergeCount >= Math.Min(UIGlobals.minMergeForCombo, UIGlobals.minMergeCountForAnim))
        {
            Vector2 place = _board.gameBoardRect.WorldPosition + new Vector2(0, PraiseRise);
            goodJobAnim.playTextAnim(place, mergeCount, mergeTextAnimStatus, lastBlockRect);
        }

        if (mergeCount >= UIGlobals.minMergeForDiamond && mergeDaiamondAnimStatus)
        {
            startStarsUpAnim(mergeCount, lastBlockRect.WorldPosition);
        }
    }

    /// <summary>Pays for a long chain. One that comes while the last one's diamond is still about earns nothing.</summary>
    private void startStarsUpAnim(int mergeCount, Vector2 start)
    {
        if (isStarAnimRunning)
        {
            return;
        }

        // The diamond waits for the praise to leave.
        (float delay, float duration) = mergeCount < UIGlobals.minMergeCountForAnim ? (0.5f, 3) : (1.5f, 4);
        int diamonds = getDiamondsForMerges(mergeCount);
        isStarAnimRunning = true;
        // Given before the flight starts; hideMovingStar refreshes the shown balance 3 or 4
        // seconds later.
        App.giveCurrency(diamonds);
        movingStar.FlyFromBoard(diamonds, start, delay);
        this.Delay(duration, hideMovingStar);
    }

    private void hideMovingStar()
    {
        updateUserCoins();
        isStarAnimRunning = false;
    }

    private void checkDoSaveGameAndProfile()
    {
        // The 51st call saves locally and the 201st uploads, the local counter then being at 48.
        // If both fall due together, the upload waits for the next call, as its counter stays
        // above the limit.
        profileUpdateServerCounter++;
        if (++profileUpdateLocalCounter > MovesPerLocalSave)
        {
            profileUpdateLocalCounter = 0;
            savePlayerProgress(onServer: false);
        }
        else if (profileUpdateServerCounter > MovesPerUpload)
        {
            profileUpdateServerCounter = 0;
            savePlayerProgress(onServer: true);
        }
    }
}

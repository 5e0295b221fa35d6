/*
 * Routes a move that reached a new block value to the screen it deserves, and resumes the board
 * when that screen closes. OnMilestoneAchieved picks between the full celebration, the smaller
 * doubling offer and the treatment of an ordinary move. Each screen carries a callback that
 * reports to the board. The celebration ends in onScreenPop, while the doubling offer and the
 * value window have their own shorter returns, so they skip its check for a changed player.
 */
namespace Numora.Game.Screens;

// New highest blocks, milestones and the moving value window.
public sealed partial class GameUIManager
{
    private const float MilestoneScreenDelay = 1;
    private const int ConfettiCount = 140;

    /// <summary>A block from here on cannot be offered for doubling.</summary>
    private const int FirstExpWithoutOffer = BlockValue.InfinityExp - 1;

    public void onMaxBlockExpUpdate(int maxExp)
    {
        App.NewBlockUnlocked(maxExp);
        // Prices must change first, because CloseUnaffordablePowerUp compares the balance with the
        // price now on the button.
        updatePowerUpCosts(maxExp);
        CloseUnaffordablePowerUp();
        updateVideoRewardText();
    }

    public void OnMilestoneAchieved(bool showInterstitialOnPop, int currentExp, int mergeCount, Node lastBlockRect)
    {
        CountMove(mergeCount);
        switch (App.getMileStoneDef(currentExp))
        {
            case { offers: 0 } first:
                Celebrate(first, currentExp, mergeCount, showInterstitialOnPop);
                break;
            case { offers: > 0 } repeated when currentExp < FirstExpWithoutOffer:
                savePlayerProgress(onServer: false);
                // Set directly rather than through ExpectScreen, since onMiniMilestonePop clears
                // it itself and does not compare players.
                Globals.blockInterstitialAds = true;
                Push(ScreenType.MiniMilestoneScreen,
                    new MiniMilestoneScreenData(currentExp, repeated, isDoubled => onMiniMilestonePop(repeated, isDoubled)));
                break;
            // Taken when there is no definition for this value, and also when a repeated milestone
            // has reached FirstExpWithoutOffer.
            default:
                CheckAndShowDialogsAndAnimation(mergeCount, lastBlockRect);
                _board.ForgetLastMerge();
                break;
        }
    }

    public void OnExpWindowUpdate(int eliminatedBlockExp, int newBlockExp, bool showInterstitialOnPop) => Push(
        ScreenType.NewBlockUnlockScreen,
        new NewBlockUnlockScreenData(eliminatedBlockExp, newBlockExp, onExpWindowPop, showInterstitialOnPop));

    /// <summary>The player has seen which value left the window; now it leaves the board.</summary>
    private void onExpWindowPop() => _board.onWinExpWinPop();

    private void Celebrate(MilestoneDef milestone, int exp, int mergeCount, bool showInterstitialOnPop)
    {
        bottomStripBtnClickConfig();
        DailyQuestManager.instance.updateDailyQuestData(DailyQuestTypes.Block, exp);
        newBlockCelebration.Emit(ConfettiCount);
        SoundController.instance.playConfettiSfx();
        fbSharePopupManager.checkAndShowFbSharePopup(mergeCount);

        // A move made before the screen has opened could reach the next milestone and take this one's place.
        _board.disableInputs();
        this.Delay(MilestoneScreenDelay, () => Push(
            ScreenType.NewMileStoneAchievedScreen,
            new NewMileStoneAchievedScreenData(
                exp, milestone, isUsed => onNextGoalScreenPop(milestone, isUsed), showInterstitialOnPop)));
    }

    /// <summary>
    /// The digit count goes back to 6 before onScreenPop, which redraws the score with it; a count
    /// grown to 8 would otherwise stay. Emptying the last display keeps the next score from
    /// matching an old one. The board is told false even if the multiplier was used, as that choice
    /// goes to the app alone.
    /// </summary>
    private void onNextGoalScreenPop(MilestoneDef milestone, bool isMultiplierUsed)
    {
        (UIGlobals.noOfDigitDisplayUserScore, _lastDisplayLength) = (UsualScoreDigits, 0);
        App.MileStoneOffered(milestone, isMultiplierUsed);
        _board.onMilestoneDialogPop(isDoubleUpAvailed: false);
        onScreenPop();
    }

    private void onMiniMilestonePop(MilestoneDef milestone, bool isBlockDouble)
    {
        Globals.blockInterstitialAds = false;
        App.MileStoneOffered(milestone, isBlockDouble);
        _board.onMilestoneDialogPop(isBlockDouble);
        CloseUnaffordablePowerUp();
        updateUserCoins();
    }
}

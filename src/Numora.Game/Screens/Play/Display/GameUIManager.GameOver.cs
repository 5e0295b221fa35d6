/*
 * Leads from a board without moves either back into play or to the result. OnGameOver opens the
 * game-over screen if a video continue can be had, and otherwise offers a power-up as a rescue.
 * Refusing the rescue asks for confirmation before showGameOver. A new game starts through
 * onNewGameStart, with a choice of first block when one is offered.
 */
namespace Numora.Game.Screens;

// The end of a game, the ways out of it, and the start of the next.
public sealed partial class GameUIManager
{
    /// <summary>From game over until play goes on. No music starts meanwhile.</summary>
    public bool gameCompleted { get; private set; }

    public void OnGameOver()
    {
        SoundController.Vibrate(HapticPattern.LightImpact);
        gameCompleted = true;
        if (GameOverScreen.CanOfferContinue)
        {
            showGameOver();
            return;
        }

        updatePowerUpCosts(Globals.userProfile.exp);
        Push(ScreenType.PowerUpDestroyDialog, new PowerUpDestroyDialogData(Globals.userProfile.exp, onPowerUpDestroyDialogPop));
    }

    public void showGameOver()
    {
        // Set again here because this can be called without going through OnGameOver.
        gameCompleted = true;
        DailyQuestManager.instance.saveDailyQuestData();
        Push(ScreenType.GameOverScreen, new GameOverScreenData(PlayTime, Score, onGameOverPop));
    }

    public void onNewGameStart()
    {
        StartBlocks offer = StartBlocks.For(Globals.userProfile.maxExp);
        if (StartBlocks.AreOffered(BestScore))
        {
            Push(ScreenType.BlockSelectionScreen,
                new BlockSelectionScreenData(onBlockSelectionScreenPop, offer.Exps, offer.Costs));
            return;
        }

        // The game is set up before the first block is handed to the board, here and after a
        // selection. Without a selection screen the first exponent on offer is used, so the offer
        // can't be empty.
        initialization();
        _board.onNewBlockSelectionAtStartup(offer.Exps[0]);
    }

    private void onBlockSelectionScreenPop(int exp)
    {
        initialization();
        DailyQuestManager.instance.resetMaxBlock(exp);
        _board.onNewBlockSelectionAtStartup(exp);
    }

    /// <summary>A watched video keeps the board as it was, without a move: the way on is offered again.</summary>
    private void onGameOverPop()
    {
        gameCompleted = false;
        if (!_board.isAnyMovePossible())
        {
            OnGameOver();
        }
    }

    private void onPowerUpDestroyDialogPop(int code)
    {
        string? rescueEvent = code switch
        {
            PowerUpTypes.HAMMER => "OOM_Hammer",
            PowerUpTypes.SWAP => "OOM_Swap",
            PowerUpTypes.SHUFFLE => "OOM_Shuffle",
            PowerUpTypes.BOMB => "OOM_Bomb",
            _ => null,
        };
        // A code other than the four power-ups counts as a refusal. Confirming leads to the
        // result; the other answer calls OnGameOver, which works out the offers anew.
        if (rescueEvent is null)
        {
            Push(ScreenType.ChoiceDialogSmallTwoBtns, GivingUp.Question(
                "This will reset your current game and score to zero.", showGameOver, OnGameOver));
            return;
        }

        // Cleared before the power-up is used, because play is going on again from here.
        gameCompleted = false;
        App.logAnalyticsEvents(rescueEvent, true);
        OnPowerUpPressed(code, isRescue: true);
    }
}

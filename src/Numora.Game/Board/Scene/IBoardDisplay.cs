namespace Numora.Game.Board;

/// <summary>
/// What the board tells the in-game display. Each merge cycle ends in at most one of the four <c>On…</c> calls.
/// </summary>
public interface IBoardDisplay
{
    /// <summary>Colours the top panels, buttons, outlines and texts.</summary>
    void ApplyTheme(Theme theme);

    /// <summary>Blanks the score, whose place the chain's merged value takes until <see cref="initUserProgress"/>.</summary>
    void HideScore();

    void initUserProgress();

    void updateUserProgress(BigInteger gain);

    /// <summary>Shows the player's diamonds as they now are.</summary>
    void updateUserCoins();

    void onSavedGameLoaded();

    /// <summary>Asks for a start block, to be handed to <see cref="GameCore.onNewBlockSelectionAtStartup"/>.</summary>
    void onNewGameStart();

    void onMaxBlockExpUpdate(int maxExp);

    void onPowerUpDestroyAvailed();

    void onPowerUpSwapAvailed();

    void onPowerUpShuffleAvailed();

    void onPowerUpBombAvailed();

    void onPowerUp2xAvailed();

    void OnGameOver();

    /// <summary>A milestone screen that opens answers through <see cref="GameCore.onMilestoneDialogPop"/>.</summary>
    void OnMilestoneAchieved(bool showInterstitialOnPop, int currentExp, int mergeCount, Node lastBlockRect);

    /// <summary>To be answered through <see cref="GameCore.onWinExpWinPop"/>.</summary>
    void OnExpWindowUpdate(int eliminatedBlockExp, int newBlockExp, bool showInterstitialOnPop);

    void OnMergeCompletion(int mergeCount, Node lastBlockRect);
}

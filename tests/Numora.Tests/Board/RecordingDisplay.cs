namespace Numora.Tests.BoardTests;

/// <summary>Takes the display's place, so that a test sees what the board reports and no dialog gets in the way.</summary>
internal sealed class RecordingDisplay : IBoardDisplay
{
    /// <summary>How each cycle ended.</summary>
    public List<string> Reports { get; } = [];

    public BigInteger Score { get; private set; }

    public bool IsScoreShown { get; private set; } = true;

    public Theme? Theme { get; private set; }

    public int StartExp { get; init; } = 1;

    /// <summary>Loads the game scene with nothing in it but the board, this display and the screen stack.</summary>
    public HeadlessGame Host(HeadlessGame game, IBoardTutorial? tutorial = null)
    {
        Scenes.Register(
            GameScenes.Game, () => [new GameCore { Display = this, tutorialManager = tutorial }, new ScreensManager()]);
        return game.EnterPlay();
    }

    public void ApplyTheme(Theme theme) => Theme = theme;

    public void HideScore() => IsScoreShown = false;

    public void initUserProgress() => IsScoreShown = true;

    public void onSavedGameLoaded() => initUserProgress();

    public void updateUserProgress(BigInteger gain) => Score += gain;

    public void updateUserCoins()
    {
    }

    public void onNewGameStart() => GameCore.Instance!.onNewBlockSelectionAtStartup(StartExp);

    public void onMaxBlockExpUpdate(int maxExp) => Globals.userProfile.exp = maxExp;

    public void OnGameOver() => Reports.Add("game over");

    public void OnMilestoneAchieved(bool showInterstitialOnPop, int currentExp, int mergeCount, Node lastBlockRect) =>
        Reports.Add($"milestone {currentExp}{(showInterstitialOnPop ? " with ad" : "")}");

    public void OnExpWindowUpdate(int eliminatedBlockExp, int newBlockExp, bool showInterstitialOnPop) =>
        Reports.Add($"window -{eliminatedBlockExp} +{newBlockExp}");

    public void OnMergeCompletion(int mergeCount, Node lastBlockRect) => Reports.Add($"merged {mergeCount}");

    /// <summary>The codes of the power-ups that were charged for.</summary>
    public List<int> Charged { get; } = [];

    public void onPowerUpDestroyAvailed() => Charged.Add(PowerUpTypes.HAMMER);

    public void onPowerUpSwapAvailed() => Charged.Add(PowerUpTypes.SWAP);

    public void onPowerUpShuffleAvailed() => Charged.Add(PowerUpTypes.SHUFFLE);

    public void onPowerUpBombAvailed() => Charged.Add(PowerUpTypes.BOMB);

    public void onPowerUp2xAvailed() => Charged.Add(PowerUpTypes.BLOCK_2X);
}

namespace Numora.Game.Services;

/// <summary>The places in the game that ask for an ad. The texts end up in the names of attribution events.</summary>
public static class AdPlacements
{
    public const string HomeScreen = "Home";
    public const string PausedScreen = "PausedScreen";
    public const string OnAdBreak = "AdBreak";
    public const string ReturnFromBG = "BG";
    public const string OnGameOver = "GameOver";
    public const string OnGameReset = "GameReset";
    public const string NewBlockOpen = "NewBlockOpen";
    public const string GameScreen = "GameScreen";
    public const string Shop = "Shop";
    public const string BlockSelection = "BlockSelection";
    public const string Wheel = "Wheel";
    public const string DailyReward = "DR";
    public const string BlockDoubleUp = "BlockDU";
    public const string OnGameOverPU = "GameOverPU";
}

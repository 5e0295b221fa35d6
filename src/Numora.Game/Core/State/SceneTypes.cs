namespace Numora.Game.Core;

/// <summary>The names by which places of the game announce themselves to <c>AppManager.currentScene</c>.</summary>
public static class SceneTypes
{
    public const string SPLASH = nameof(SPLASH);
    public const string SHOP = nameof(SHOP);
    public const string DAILY_REWARD = nameof(DAILY_REWARD);
    public const string GAME_END = nameof(GAME_END);
}

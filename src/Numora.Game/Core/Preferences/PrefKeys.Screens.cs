namespace Numora.Game.Core;

public static partial class PrefKeys
{
    /// <summary>Positive once the player's data was deleted and the game is blocked for good.</summary>
    public const string BlockingScreen = "BlockingScreen";
}

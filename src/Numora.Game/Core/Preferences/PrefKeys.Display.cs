namespace Numora.Game.Core;

public static partial class PrefKeys
{
    /// <summary>How often the player has watched the hand point at the hammer.</summary>
    public const string HammerDemo = "HammerDemo";
}

namespace Numora.Game.Core;

public static partial class PrefKeys
{
    /// <summary>Set once the hammer's demo has been shown.</summary>
    public const string HammerDemoVideo = "HammerDemoVideo";

    /// <summary>How often the bomb's demo has been shown.</summary>
    public const string BombDemoVideo = "BombDemoVideo";

    /// <summary>How often the 2x's demo has been shown.</summary>
    public const string Block2xDemoVideo = "2xDemoVideo";

    /// <summary>Set once the rescue dialog has been seen.</summary>
    public const string HandOnPowerUpDialog = "HandOnPowerUpDialog";
}

namespace Numora.Game.Core;

public static partial class PrefKeys
{
    /// <summary>The album position of the last unlocked card, or -1.</summary>
    public const string LastUnlockCardIndex = "LastUnlockCardIndex";

    public const string LastCardShow = "LastCardShow";
    public const string LastCollectedCard = "LastCollectedCard";
}

namespace Numora.Game.Core;

// The volumes tried on the developers' sound screen, which alone reads them.
public static partial class PrefKeys
{
    public const string ClickVolume = "click";
    public const string MergeVolume = "merg";
    public const string BlockPlacedVolume = "placed";
    public const string GameOverVolume = "over";
    public const string GameOpenVolume = "open";
}

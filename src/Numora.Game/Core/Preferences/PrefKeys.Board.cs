namespace Numora.Game.Core;

public static partial class PrefKeys
{
    public const string WallpaperId = "WallpaperId";

    /// <summary>An earlier version's mark that the tutorial was seen.</summary>
    public const string DemoShown = "DemoShown";

    /// <summary>Where an earlier version kept the saved board.</summary>
    public const string LegacySavedGame = "saveGame";

    public const string DevBoardCols = "boardSize_w";
    public const string DevBoardRows = "boardSize_h";
    public const string DevWinUpdateLimit = "devWinUpdateLimit";
}

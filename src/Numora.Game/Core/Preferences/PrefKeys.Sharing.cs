namespace Numora.Game.Core;

// The in-game share prompt.
public static partial class PrefKeys
{
    public const string popupCountKey = "FbSharePopupCountKey";

    /// <summary>The series of block values that the last prompt was for.</summary>
    public const string blockSeriesKey = "blockSeriesKey";
}

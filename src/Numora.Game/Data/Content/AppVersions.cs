using SQLite;

namespace Numora.Game.Data;

/// <summary>A released version of the game, and whether its players must update.</summary>
public sealed class AppVersions
{
    /// <summary>The version in its dotted form.</summary>
    [PrimaryKey]
    public string ver { get; set; } = "";

    public string title { get; set; } = "";
    public string desc { get; set; } = "";

    /// <summary>The store page of the update.</summary>
    public string url { get; set; } = "";

    /// <summary>The text of the update panel.</summary>
    public string msgText { get; set; } = "";

    public string os { get; set; } = "";

    /// <summary>Positive on a version that must be updated, negative on one that may be offered as the update.</summary>
    public int isFUReq { get; set; }
}

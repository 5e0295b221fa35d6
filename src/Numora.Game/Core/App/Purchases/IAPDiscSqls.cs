namespace Numora.Game.Core;

/// <summary>One condition that the server sets for a discount: a query on the player's database that must find a row.</summary>
public sealed class IAPDiscSqls
{
    public string id { get; set; } = "";
    public string title { get; set; } = "";
    public string sqlOrder { get; set; } = "";
    public string sqlText { get; set; } = "";

    /// <summary>The condition counts only above 0.</summary>
    public int status { get; set; }
}

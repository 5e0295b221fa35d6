using SQLite;

namespace Numora.Game.Data;

/// <summary>A statement that the game server wants run on the player's database.</summary>
public sealed class SqlsDef
{
    [PrimaryKey]
    public string id { get; set; } = "";

    public string title { get; set; } = "";

    /// <summary>Statements run in the text order of this column: "10" comes before "9".</summary>
    public string sqlOrder { get; set; } = "";

    public string sqlText { get; set; } = "";

    /// <summary>Only rows above 0 run.</summary>
    public int status { get; set; }

    public string updatedAt { get; set; } = "";
}

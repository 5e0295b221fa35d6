/*
 * Holds a calendar day as a row of a local SQLite table, which sign-out empties and data removal
 * drops.
 */
using SQLite;

namespace Numora.Game.Data;

/// <summary>One day of a month of the server's daily-reward calendar.</summary>
public sealed class DailyRewardDef
{
    [PrimaryKey]
    public int id { get; set; }

    public int monthNo { get; set; }
    public string monthText { get; set; } = "";
    public int year { get; set; }
    public int itemOrder { get; set; }
    public int itemQty { get; set; }
    public string itemDesc { get; set; } = "";
    public string confMsg { get; set; } = "";
    public int isActive { get; set; }
    public int isAvailed { get; set; }
    /// <summary>
    /// Being a string, it is stored as given; the connection's date format does not apply.
    /// </summary>
    public string? availedDt { get; set; }
}

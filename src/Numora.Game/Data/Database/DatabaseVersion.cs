namespace Numora.Game.Data;

/// <summary>
/// The schema version of the player's database. SQLite keeps it in the file's header, which damage there can take; the
/// table of the same name keeps a second copy in a row, written with the header's in the upgrade's transaction.
/// </summary>
public sealed class DatabaseVersion
{
    public int user_version { get; set; }
}

using SQLite;

namespace Numora.Game.Data;

/// <summary>
/// The second copy of this installation's key to the game server, beside its file. No wipe of the player's data
/// touches it: the installation stays the same one.
/// </summary>
public sealed class InstallationRecord
{
    public const int OnlyId = 1;

    [PrimaryKey]
    public int Id { get; set; } = OnlyId;

    public string Key { get; set; } = "";
}

using SQLite;

namespace Numora.Game.Data;

/// <summary>What could still be read of a damaged player's database.</summary>
internal sealed record Salvage(UserProfile? Profile, InstallationRecord? Installation)
{
    public void CarryInto(SQLiteConnection database)
    {
        if (Profile is not null)
        {
            database.Insert(Profile);
        }

        if (Installation is not null)
        {
            database.CreateTable<InstallationRecord>();
            database.InsertOrReplace(Installation);
        }
    }
}

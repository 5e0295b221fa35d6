using System.Diagnostics.CodeAnalysis;
using SQLite;

namespace Numora.Game.Data;

/// <summary>
/// What could still be read of a damaged player's database: the profile and the installation, and the records that keep a
/// purchase or a claim from being paid twice or lost.
/// </summary>
internal sealed record Salvage(
    UserProfile? Profile,
    InstallationRecord? Installation,
    IReadOnlyList<DeliveredPurchase> Deliveries,
    IReadOnlyList<PurchaseOrder> Orders,
    IReadOnlyList<PendingPreference> Pending,
    IReadOnlyList<DayClaim> DayClaims)
{
    public static Salvage From(string path) => new(
        DatabaseFile.Salvage<UserProfile>(path) is { userId.Length: > 0 } profile ? profile : null,
        DatabaseFile.Salvage<InstallationRecord>(path),
        DatabaseFile.SalvageAll<DeliveredPurchase>(path),
        DatabaseFile.SalvageAll<PurchaseOrder>(path),
        DatabaseFile.SalvageAll<PendingPreference>(path),
        DatabaseFile.SalvageAll<DayClaim>(path));

    public void CarryInto(SQLiteConnection database)
    {
        if (Profile is not null)
        {
            database.InsertRow(Profile);
        }

        if (Installation is not null)
        {
            database.CreateTable<InstallationRecord>();
            database.InsertOrReplaceRow(Installation);
        }

        database.InTransaction(() =>
        {
            Carry(Deliveries);
            Carry(Orders);
            Carry(Pending);
            Carry(DayClaims);
        });

        void Carry<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] T>(IEnumerable<T> rows)
            where T : notnull
        {
            foreach (T row in rows)
            {
                database.InsertOrReplaceRow(row);
            }
        }
    }
}

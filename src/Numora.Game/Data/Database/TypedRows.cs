using System.Diagnostics.CodeAnalysis;
using SQLite;

namespace Numora.Game.Data;

/// <summary>
/// Writes rows as the table of their declared type. The connection's own writes look a row's table up by the row's type
/// at run time, which a build compiled ahead cannot promise to have kept the columns of.
/// </summary>
internal static class TypedRows
{
    private const DynamicallyAccessedMemberTypes Mapped = DynamicallyAccessedMemberTypes.All;

    public static int InsertRow<[DynamicallyAccessedMembers(Mapped)] T>(this SQLiteConnection db, T row)
        where T : notnull => db.Insert(row, typeof(T));

    public static int InsertOrReplaceRow<[DynamicallyAccessedMembers(Mapped)] T>(this SQLiteConnection db, T row)
        where T : notnull => db.InsertOrReplace(row, typeof(T));

    public static int UpdateRow<[DynamicallyAccessedMembers(Mapped)] T>(this SQLiteConnection db, T row)
        where T : notnull => db.Update(row, typeof(T));

    public static int InsertRows<[DynamicallyAccessedMembers(Mapped)] T>(
        this SQLiteConnection db, IEnumerable<T> rows, bool runInTransaction = true) =>
        db.InsertAll(rows, typeof(T), runInTransaction);

    /// <summary>Inserts the rows in one transaction, each replacing the row with its key.</summary>
    public static int InsertOrReplaceRows<[DynamicallyAccessedMembers(Mapped)] T>(this SQLiteConnection db, IEnumerable<T> rows)
        where T : notnull
    {
        int count = 0;
        db.RunInTransaction(() =>
        {
            foreach (T row in rows)
            {
                count += db.Insert(row, "OR REPLACE", typeof(T));
            }
        });
        return count;
    }
}

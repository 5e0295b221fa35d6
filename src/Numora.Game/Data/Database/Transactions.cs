using SQLite;
using SQLitePCL;

namespace Numora.Game.Data;

internal static class Transactions
{
    /// <summary>
    /// As <see cref="SQLiteConnection.RunInTransaction"/>, but what stopped the work is what is thrown. A full disk has
    /// SQLite undo the transaction itself, and the rollback after that would fail with "no transaction is active" in place
    /// of the reason.
    /// </summary>
    public static void InTransaction(this SQLiteConnection db, Action work)
    {
        string point = db.SaveTransactionPoint();
        try
        {
            work();
            db.Release(point);
        }
        catch
        {
            try
            {
                db.Rollback();
            }
            catch (SQLiteException) when (raw.sqlite3_get_autocommit(db.Handle) != 0)
            {
                // Nothing was left to undo.
            }

            throw;
        }
    }
}

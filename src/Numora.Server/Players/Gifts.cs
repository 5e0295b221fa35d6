using SQLite;

namespace Numora.Server;

/// <summary>The gift that waits for every player until they take it, on whichever device.</summary>
internal sealed class Gifts(SQLiteConnection db, Ownership ownership, int quantity)
{
    public int Waiting(GameRequest request) =>
        db.HasRow("select 1 from giftsTaken where userId = ?", ownership.Claim(request)) ? 0 : quantity;

    public int Take(GameRequest request)
    {
        if (Waiting(request) <= 0)
        {
            return Replies.Failure;
        }

        db.Execute("insert into giftsTaken values (?)", request.UserId);
        return Replies.Success;
    }
}

using SQLite;

namespace Numora.Server;

/// <summary>
/// Who may speak for whom. A player belongs to the installation that first named them and to those that signed in to them;
/// an account belongs to the token first seen with it. A user id alone, which any leaderboard shows, opens nothing.
/// </summary>
internal sealed class Ownership(SQLiteConnection db)
{
    public bool Owns(GameRequest request, string userId) =>
        db.HasRow("select 1 from owners where userId = ? and keyHash = ?", userId, request.KeyHash);

    /// <summary>The request's player, who becomes the installation's if they were nobody's. Refuses another's player.</summary>
    public string Claim(GameRequest request)
    {
        string userId = request.UserId;
        if (!Owns(request, userId))
        {
            if (db.HasRow("select 1 from owners where userId = ?", userId))
            {
                throw Refusal.Forbidden("This player belongs to another installation.");
            }

            Admit(request, userId);
        }

        return userId;
    }

    /// <summary>
    /// Lets the installation speak for the account's player and returns them; null when the account has none yet.
    /// </summary>
    public string? SignIn(GameRequest request, Account account)
    {
        Verify(account);
        string? userId = PlayerOf(account.Id);
        if (userId is not null)
        {
            Admit(request, userId);
        }

        return userId;
    }

    /// <summary>
    /// Gives the account this player, unless it has one: a guest's upload during a sign-in must not displace them.
    /// </summary>
    public void Link(Account account, string userId)
    {
        if (PlayerOf(account.Id) != userId)
        {
            Verify(account);
            db.Execute("update accounts set userId = ? where id = ? and userId is null", userId, account.Id);
        }
    }

    public string? PlayerOf(string accountId) => db.ExecuteScalar<string?>("select userId from accounts where id = ?", accountId);

    private void Admit(GameRequest request, string userId) =>
        db.Execute("insert or ignore into owners values (?, ?)", userId, request.KeyHash);

    private void Verify(Account account)
    {
        db.Execute("insert or ignore into accounts (id, tokenHash) values (?, ?)", account.Id, account.TokenHash);
        if (!db.HasRow("select 1 from accounts where id = ? and tokenHash = ?", account.Id, account.TokenHash))
        {
            throw Refusal.Forbidden("The token is not that of this account.");
        }
    }
}

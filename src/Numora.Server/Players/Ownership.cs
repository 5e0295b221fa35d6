using SQLite;

namespace Numora.Server;

/// <summary>
/// Who may speak for whom. A player belongs to the installation that first named them and to those that signed in to them;
/// an account is proven by a verified token, and an installation that signs out needs it again. A user id alone, which any
/// leaderboard shows, opens nothing.
/// Each installation plays one player at a time: a guest whom no installation plays any more, and whom no account holds, is
/// abandoned and leaves the boards. A deleted player stays deleted.
/// </summary>
internal sealed class Ownership(SQLiteConnection db, ISignInVerifier? verifier)
{
    public ISignInVerifier? Verifier => verifier;

    public bool Owns(GameRequest request, string userId) =>
        db.HasRow("select 1 from owners where userId = ? and keyHash = ?", userId, request.KeyHash);

    /// <summary>
    /// The request's player, who becomes the installation's if they were nobody's. Refuses another's player and a deleted one.
    /// </summary>
    public string Claim(GameRequest request)
    {
        string userId = request.UserId;
        if (IsRemoved(userId))
        {
            throw Refusal.Gone("This player's data was deleted at their request, and is not taken again.");
        }

        if (!Owns(request, userId))
        {
            if (db.HasRow("select 1 from owners where userId = ?1 union all select 1 from accounts where userId = ?1", userId))
            {
                throw Refusal.Forbidden("This player belongs to another installation.");
            }

            LeaveAccounts(request);
            Admit(request, userId);
            Play(request, userId);
        }

        return userId;
    }

    /// <summary>
    /// Lets the installation speak for the account's player and play them, and returns them. An account without a player
    /// takes the installation's own, and null is returned.
    /// </summary>
    public string? SignIn(GameRequest request, Account account)
    {
        if (PlayerOf(account.Id) is { } userId)
        {
            Admit(request, userId);
            Play(request, userId);
            return userId;
        }

        Link(account, Claim(request));
        return null;
    }

    /// <summary>
    /// Gives the account this player, unless it has one: a guest's upload during a sign-in must not displace them.
    /// </summary>
    public void Link(Account account, string userId)
    {
        db.Execute("insert or ignore into accounts (id, userId) values (?, ?)", account.Id, userId);
        db.Execute("update accounts set userId = ? where id = ? and userId is null", userId, account.Id);
        Recheck(userId);
    }

    /// <summary>
    /// Records that the installation plays this player now, which may leave the one it played before abandoned. Only those
    /// two change, however many players the installation had before them.
    /// </summary>
    public void Play(GameRequest request, string userId)
    {
        string? before = db.ExecuteScalar<string?>("select userId from installations where keyHash = ?", request.KeyHash);
        if (before == userId)
        {
            return;
        }

        db.Execute("insert or replace into installations values (?, ?)", request.KeyHash, userId);
        if (before is not null)
        {
            Recheck(before);
        }

        Recheck(userId);
    }

    public string? PlayerOf(string accountId) => db.ExecuteScalar<string?>("select userId from accounts where id = ?", accountId);

    /// <summary>Forgets the player, but for a hash of the id that keeps them from coming back.</summary>
    public void Remove(string userId, IEnumerable<string> tablesOfAPlayer)
    {
        foreach (string table in tablesOfAPlayer.Append("installations"))
        {
            db.Execute($"delete from {table} where userId = ?", userId);
        }

        db.Execute("insert or ignore into removed values (?)", GameRequest.Hash(userId));
    }

    private bool IsRemoved(string userId) => db.HasRow("select 1 from removed where userHash = ?", GameRequest.Hash(userId));

    /// <summary>
    /// A new player on an installation means it signed out: the accounts it played need their token again, or the device
    /// would keep the account's profile and its deletion without any proof. A guest's first upload that was under way
    /// while the installation signed in carries the account's token, and keeps that one.
    /// </summary>
    private void LeaveAccounts(GameRequest request)
    {
        string? kept = null;
        try
        {
            kept = (Account.Of(request, Account.Facebook, verifier) ?? Account.Of(request, Account.Apple, verifier))?.Id;
        }
        catch (Refusal)
        {
            // A token that proves nothing keeps nothing; the request itself is judged by its own operation.
        }

        db.Execute(
            """
            delete from owners where keyHash = ?1
              and exists (select 1 from accounts where accounts.userId = owners.userId and id is not ?2)
            """,
            request.KeyHash, kept);
    }

    private void Admit(GameRequest request, string userId) =>
        db.Execute("insert or ignore into owners values (?, ?)", userId, request.KeyHash);

    private void Recheck(string userId) => db.Execute(
        """
        update players set away = not exists (select 1 from accounts where userId = ?1)
          and not exists (select 1 from installations where userId = ?1)
        where userId = ?1
        """,
        userId);
}

using Microsoft.Extensions.Logging;
using SQLite;

namespace Numora.Server;

/// <summary>
/// Who may speak for whom. An installation holds rights over the player it plays now and over nobody else: the guest it
/// named first, or the player of an account that it proved with a verified token. A user id alone, which any leaderboard
/// shows, opens nothing. A guest whom no installation plays any more, and whom no account holds, is abandoned and leaves
/// the boards. A deleted player stays deleted.
/// </summary>
internal sealed class Ownership(SQLiteConnection db, ServerOptions options, ILogger<Ownership> logger)
{
    private readonly TakenTokens _tokens = new(db, options.Time, logger);

    public bool Owns(GameRequest request, string userId) =>
        db.HasRowPrepared("select 1 from owners where userId = ? and keyHash = ?", userId, request.KeyHash);

    /// <summary>
    /// The request's player. One whom the server has never seen is a new guest, and becomes the installation's; the player
    /// of an account that the request proves becomes it as at a sign-in, and so does the one that the installation left at
    /// a sign-in that it has not acted on, unless <paramref name="takesBack"/> is false. Refuses anyone else's player and a
    /// deleted one.
    /// </summary>
    public string Claim(GameRequest request, bool takesBack = true)
    {
        string userId = request.UserId;
        if (IsRemoved(userId))
        {
            throw Refusal.Gone("This player's data was deleted at their request, and is not taken again.");
        }

        if (Owns(request, userId))
        {
            db.ExecutePrepared("delete from signInsUnheard where keyHash = ?", request.KeyHash);
            return userId;
        }

        Account? proven = ProvenByForm(request);
        if (proven is not null ? PlayerOf(proven.Id) == userId : takesBack && IsLeftUnheard(request, userId))
        {
            Admit(request, userId);
            Play(request, userId);
            return userId;
        }

        if (db.HasRow(
            "select 1 from owners where userId = ?1 union all select 1 from accounts where userId = ?1"
            + " union all select 1 from players where userId = ?1",
            userId))
        {
            throw Refusal.ForeignPlayer("This player belongs to another installation.");
        }

        SignOutOfAccountsLeft(request, proven);
        Admit(request, userId);
        Play(request, userId);
        return userId;
    }

    /// <summary>
    /// Lets the installation speak for the account's player and play them, and returns them. An account without a player
    /// takes the installation's own, and null is returned.
    /// </summary>
    /// <remarks>
    /// The player left behind is remembered until the installation speaks as the account's player. A device whose reply
    /// was lost on the way never learnt of the sign-in and plays on as before; its next request as that player, with no
    /// token, takes it back as if the sign-in had not happened, and its next sign-in does it again. Any request as the
    /// account's player, a read too, ends that; and the player left is never deleted through it.
    /// </remarks>
    public string? SignIn(GameRequest request, Account account)
    {
        if (PlayerOf(account.Id) is { } userId)
        {
            string? left = PlayingNow(request);
            Admit(request, userId);
            Play(request, userId);
            if (left is not null && left != userId)
            {
                db.Execute("insert or replace into signInsUnheard values (?, ?)", request.KeyHash, left);
            }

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
    /// Records that the installation plays this player now. It gives up its rights over the one it played before, who may
    /// be left abandoned.
    /// </summary>
    public void Play(GameRequest request, string userId)
    {
        string? before = PlayingNow(request);
        if (before == userId)
        {
            return;
        }

        db.Execute("insert or replace into installations values (?, ?)", request.KeyHash, userId);
        db.Execute("delete from signInsUnheard where keyHash = ?", request.KeyHash);
        if (before is not null)
        {
            db.Execute("delete from owners where userId = ? and keyHash = ?", before, request.KeyHash);
            Recheck(before);
        }

        Recheck(userId);
    }

    /// <summary>
    /// Whether the request speaks as the player that the installation signed in to, while the one it left there is still
    /// kept for it: it heard the sign-in, and <see cref="Heard"/> should end that. A form that names no player matches none.
    /// </summary>
    public bool HearsUnheardSignIn(GameRequest request) => db.HasRow(
        "select 1 from signInsUnheard join installations using (keyHash) where keyHash = ? and installations.userId = ?",
        request.KeyHash,
        request["userId"]);

    /// <summary>The installation heard its sign-in: the player it left there is no longer given back to it.</summary>
    public void Heard(GameRequest request) => db.Execute(
        """
        delete from signInsUnheard where keyHash = ?1
          and exists (select 1 from installations where keyHash = ?1 and userId = ?2)
        """,
        request.KeyHash,
        request["userId"]);

    public string? PlayerOf(string accountId) => db.FirstPrepared(
        "select userId from accounts where id = ?", row => SqliteExtensions.TextOrNull(row, 0), accountId);

    /// <summary>
    /// The account of this kind that the form proves; null when it names none or brings no token. A token that does not
    /// prove the named account, or that may not be used here, refuses the request.
    /// </summary>
    public Account? Prove(GameRequest request, string kind)
    {
        if (Account.Named(request, kind) is not (string id, string token))
        {
            return null;
        }

        if (options.SignIn is not { } verifier)
        {
            throw Refusal.Forbidden("This server was started without a way to verify sign-ins.");
        }

        SignInProof? proof = verifier.Verify(kind, token);
        if (proof is null || proof.AccountId != id)
        {
            string cause = proof is null ? verifier.WhyRefused(kind, token) : "proves another account";
            logger.TokenNotProven(kind, cause);
            throw Refusal.Forbidden($"The sign-in token was refused: it {cause}.");
        }

        var account = new Account(Account.IdOf(kind, id));
        _tokens.Take(request, kind, account.Id, proof);
        return account;
    }

    /// <summary>
    /// The account that the form's sign-in fields prove, if any. A token that proves nothing here gives no rights, but
    /// does not refuse a request that the installation's key is enough for; the refusal is in the log.
    /// </summary>
    public Account? ProvenByForm(GameRequest request)
    {
        try
        {
            return Prove(request, Account.Facebook) ?? Prove(request, Account.Apple);
        }
        catch (Refusal)
        {
            return null;
        }
    }

    /// <summary>Forgets the player, but for a hash of the id that keeps them from coming back.</summary>
    public void Remove(string userId, IEnumerable<string> tablesOfAPlayer)
    {
        _tokens.Forget(userId);
        foreach (string table in tablesOfAPlayer.Concat(["installations", "signInsUnheard"]))
        {
            db.Execute($"delete from {table} where userId = ?", userId);
        }

        db.Execute("insert or ignore into removed values (?)", GameRequest.Hash(userId));
    }

    private bool IsRemoved(string userId) =>
        db.HasRowPrepared("select 1 from removed where userHash = ?", GameRequest.Hash(userId));

    /// <summary>
    /// A new guest on an installation that played an account's player means that it signed out: the tokens of that account
    /// that it holds end. A guest's first upload that was under way while the installation signed in carries the token of
    /// the account, and signs out of nothing.
    /// </summary>
    private void SignOutOfAccountsLeft(GameRequest request, Account? proven)
    {
        foreach (string accountId in db.QueryScalars<string>(
            "select id from accounts where userId = (select userId from installations where keyHash = ?)", request.KeyHash))
        {
            if (accountId != proven?.Id)
            {
                _tokens.SignOut(request, accountId);
            }
        }
    }

    /// <summary>Whether the installation left this player at a sign-in whose reply it seems never to have had.</summary>
    private bool IsLeftUnheard(GameRequest request, string userId) =>
        db.HasRow("select 1 from signInsUnheard where keyHash = ? and userId = ?", request.KeyHash, userId);

    private string? PlayingNow(GameRequest request) =>
        db.ExecuteScalar<string?>("select userId from installations where keyHash = ?", request.KeyHash);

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

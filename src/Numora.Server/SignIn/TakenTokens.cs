using Microsoft.Extensions.Logging;
using SQLite;

namespace Numora.Server;

/// <summary>
/// The sign-in tokens that installations have presented, kept by id until they expire. A token belongs to the first
/// installation that presents it, and a sign-out on that installation ends it; a token that no installation has presented
/// is ended by a sign-out from its account that came after it was issued. A refusal is logged with its reason, and never
/// with the token.
/// </summary>
internal sealed class TakenTokens(SQLiteConnection db, TimeProvider time, ILogger logger)
{
    private const string Refused = "The token does not prove this account: it is forged, expired or another's.";

    /// <summary>Takes the token for the installation, or refuses the request when it may not.</summary>
    public void Take(GameRequest request, string kind, string accountId, SignInProof proof)
    {
        long now = time.GetUtcNow().ToUnixTimeSeconds();
        db.Execute("delete from tokensTaken where expiresAt <= ?", now);
        string tokenId = GameRequest.Hash($"{kind}:{proof.TokenId}");
        var taken = db.FindWithQuery<Taken>("select keyHash, ended from tokensTaken where tokenId = ?", tokenId);
        string? reason = taken switch
        {
            { keyHash: var holder } when holder != request.KeyHash => "it was taken by another installation",
            { ended: true } => "this installation signed out of its account after taking it",
            null when proof.IssuedAt.ToUnixTimeSeconds() < SignedOutAt(accountId) => "it was issued before its account signed out",
            _ => null,
        };
        if (reason is not null)
        {
            logger.TokenRefused(kind, reason);
            throw Refusal.Forbidden(Refused);
        }

        if (taken is null)
        {
            db.Execute(
                "insert into tokensTaken (tokenId, keyHash, accountId, expiresAt) values (?, ?, ?, ?)",
                tokenId, request.KeyHash, accountId, proof.ExpiresAt.ToUnixTimeSeconds());
        }
    }

    /// <summary>Ends the account's tokens that the installation took, and those issued until now that nobody took.</summary>
    public void SignOut(GameRequest request, string accountId)
    {
        db.Execute("update tokensTaken set ended = 1 where accountId = ? and keyHash = ?", accountId, request.KeyHash);
        db.Execute("insert or replace into signOuts values (?, ?)", accountId, time.GetUtcNow().ToUnixTimeSeconds());
    }

    /// <summary>Forgets the tokens and the sign-outs of the player's accounts, when the player is deleted.</summary>
    public void Forget(string userId)
    {
        const string Accounts = "(select id from accounts where userId = ?)";
        db.Execute($"delete from tokensTaken where accountId in {Accounts}", userId);
        db.Execute($"delete from signOuts where accountId in {Accounts}", userId);
    }

    private long SignedOutAt(string accountId) =>
        db.ExecuteScalar<long?>("select at from signOuts where accountId = ?", accountId) ?? long.MinValue;

    private sealed class Taken
    {
        public string keyHash { get; set; } = "";

        public bool ended { get; set; }
    }
}

using System.Text.Json.Nodes;
using SQLite;

namespace Numora.Server;

/// <summary>Keeps each player's profile as the game sent it, and hands it back to them, or its public part to others.</summary>
internal sealed class Profiles(SQLiteConnection db, Ownership ownership, TimeProvider time)
{
    /// <summary>
    /// The game sets the tokens anew after every sign-in, and the score of games that it could not report before comes
    /// once, so none of them is kept.
    /// </summary>
    private static readonly string[] NotKept = ["fbAccessToken", "pushDeviceToken", UnsentScore, UnsentScoreAge];

    /// <summary>The best score of games that ended while the game could not reach the server.</summary>
    private const string UnsentScore = "unsentScore";

    /// <summary>How many seconds before the upload the game with the unsent score ended, by the device's clock.</summary>
    private const string UnsentScoreAge = "unsentScoreAge";

    /// <summary>The name of a new player whose own shows no letter.</summary>
    private const string DefaultName = "Guest";

    private static readonly string[] PublicMembers = ["userId", "firstName", "country", "avatar", "maxScore", "maxExp", "blocks"];

    private static readonly string[] TablesOfAPlayer =
        ["owners", "accounts", "profiles", "players", "reports", "pictures", "giftsTaken"];

    public JsonNode Save(GameRequest request)
    {
        bool wasOwned = ownership.Owns(request, request.UserId);
        string userId = ownership.Claim(request);
        RequestData profile = request.Data;
        if (profile.Text("userId") != userId)
        {
            throw Refusal.Malformed("The profile is not that of the request's player.");
        }

        if (ProvenAccount(request, profile.Text("loginType"), wasOwned) is { } account)
        {
            ownership.Link(account, userId);
        }

        Player player = Player.Find(db, userId) ?? Player.Join(db, userId);
        player.FirstName = KeptName(profile, player);
        player.Country = profile.Text("country");
        player.Avatar = profile.Text("avatar");
        player.Hidden = profile.Number("hideMe") > 0;
        player.FacebookId = ProvenFacebookId(profile.Text("facebookId"), userId);
        DateTimeOffset now = time.GetUtcNow();
        player.Record(profile.Score("score"), profile.Score("maxScore"), now);
        if (profile.Members.ContainsKey(UnsentScore))
        {
            TimeSpan age = TimeSpan.FromSeconds(Math.Max(0, profile.Number(UnsentScoreAge)));
            player.RecordEnded(profile.Score(UnsentScore), now - age);
        }

        player.Store(db);

        Array.ForEach(NotKept, member => profile.Members.Remove(member));
        db.ExecutePrepared(
            "insert into profiles values (?, ?) on conflict (userId) do update set json = excluded.json",
            userId,
            profile.Members.ToJsonString());
        return profile.Members;
    }

    /// <summary>A list of the account's profile, empty for a new account.</summary>
    public JsonArray SignIn(GameRequest request, string kind)
    {
        Account account = ownership.Prove(request, kind) ?? throw Refusal.Forbidden(
            "The request proves no account: a sign-in needs the provider's token.");
        return ownership.SignIn(request, account) is { } userId && Player.Find(db, userId) is { } player ? new JsonArray(Load(player)) : [];
    }

    /// <summary>A list of the profile asked for, empty when there is none that the installation may see.</summary>
    public JsonArray Show(GameRequest request) => Player.Find(db, request.Data.Text("userId")) switch
    {
        { } player when ownership.Owns(request, player.UserId) => new JsonArray(Load(player)),
        { Hidden: false } player => new JsonArray(PublicPart(player)),
        _ => [],
    };

    public JsonNode Remove(GameRequest request)
    {
        ownership.Remove(ownership.Claim(request, takesBack: false), TablesOfAPlayer);
        return Replies.Success;
    }

    /// <summary>
    /// The account that the save proves, to be linked to its player. An installation that held the player already needs no
    /// token to save, so a token that has grown old, or proves nothing here, costs it only the link; a newcomer's save that
    /// brings such a token is refused.
    /// </summary>
    private Account? ProvenAccount(GameRequest request, string kind, bool wasOwned)
    {
        try
        {
            return ownership.Prove(request, kind);
        }
        catch (Refusal) when (wasOwned)
        {
            return null;
        }
    }

    /// <summary>
    /// A name is kept by the rule by which the game asks for one: a longer one is cut, and one that shows no letter leaves
    /// the player the name they had. The profile stored and sent back carries the name kept.
    /// </summary>
    private static string KeptName(RequestData profile, Player player)
    {
        string kept = NicknameRule.Fitted(profile.Text("firstName", NicknameRule.MostUnits)) ?? (player.FirstName.Length > 0 ? player.FirstName : DefaultName);
        profile.Members["firstName"] = kept;
        return kept;
    }

    /// <summary>Anyone can write an id into a profile; it is shown only when that account leads to this player.</summary>
    private string? ProvenFacebookId(string facebookId, string userId) =>
        ownership.PlayerOf(Account.IdOf(Account.Facebook, facebookId)) == userId ? facebookId : null;

    private JsonObject Load(Player player)
    {
        var profile = RequestData.Parse(db.ExecuteScalar<string>("select json from profiles where userId = ?", player.UserId));

        // A device that was left behind may have uploaded last; the best score does not fall for that.
        var best = new BigScore(player.Best);
        if (best.Beats(profile.Score("maxScore")))
        {
            profile.Members["maxScore"] = best.Padded;
        }

        return profile.Members;
    }

    private JsonObject PublicPart(Player player)
    {
        JsonObject profile = Load(player);
        var part = new JsonObject { ["facebookId"] = player.FacebookId };
        Array.ForEach(PublicMembers, name => part[name] = profile[name]?.DeepClone());
        return part;
    }
}

using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;
using SQLite;

namespace Numora.Server;

/// <summary>
/// Everything that the game can ask for, by manager and operation. What only reads takes a reading connection, what writes
/// the writing one, and what needs neither takes none.
/// </summary>
internal sealed class Actions(ServerDatabase database, ServerOptions options, ILogger<Ownership> signIns)
{
    private readonly Leaderboards _leaderboards = new(database, options, signIns);

    /// <summary>Where the refusals of sign-in tokens are told.</summary>
    public ILogger<Ownership> SignIns => signIns;

    /// <summary>Carries the request out, and returns the payload of its reply.</summary>
    public Task<JsonNode?> RunAsync(string manager, GameRequest request) => (manager, request.Operation) switch
    {
        ("userProfileMgr", "SaveUserProfile") => Write(request, db => ProfilesOf(db).Save(request)),
        ("userProfileMgr", "GetUserProfile") => AsHeard(request, database.ReadAsync(db =>
            (ProfilesOf(db).Show(request), OwnershipOf(db).HearsUnheardSignIn(request)))),
        ("userProfileMgr", "GetUserProfileByFBId") => Write(request, db => ProfilesOf(db).SignIn(request, Account.Facebook)),
        ("userProfileMgr", "GetUserProfileByAppleId") => Write(request, db => ProfilesOf(db).SignIn(request, Account.Apple)),
        ("userProfileMgr", "RemoveMyData") => database.EraseAsync<JsonNode?>(db => ProfilesOf(db).Remove(request)),
        ("leaderBoardMgr", "GetLeaderBoard") => AsHeard(request, _leaderboards.ListAsync(request, HearsUnheardSignIn(request))),
        ("leaderBoardMgr", "GetOwnLeaderBoard") => AsHeard(request, _leaderboards.OwnRowAsync(request, HearsUnheardSignIn(request))),
        ("configMgr", "GetConfigs") => Answer(Catalog.FeaturesFor(request, options)),
        ("IAPMgr", "GetIAP") => Answer(Catalog.Products()),
        ("miscMgr", "GetSysGift") => Write(request, db => GiftsOf(db).Waiting(request)),
        ("miscMgr", "AvailSysGift") => Write(request, db => GiftsOf(db).Take(request)),
        ("analyticsMgr", "saveUserSession" or "updateUserDeviceInfo")
            or ("IAPMgr", "SaveUserIAP")
            or ("ConnectedMatrixMgr", "SaveConnectedMatrix") => Write(request, db => ReportsOf(db).File(request)),

        // Lists of things that this server does not keep.
        ("userProfileMgr", "GetFrndsProfile" or "ManageUserDailyReward")
            or ("miscMgr", "GetSqlsDef")
            or ("giftMgr", "GetGifts")
            or ("levelDesignMgr", "GetDesignedLevelPack") => Answer(new JsonArray()),
        _ => throw Refusal.Unknown("action"),
    };

    private static Task<JsonNode?> Answer(JsonNode? payload) => Task.FromResult(payload);

    private Task<JsonNode?> Write(GameRequest request, Func<SQLiteConnection, JsonNode?> work)
    {
        request.ReadDataAhead();
        return database.WriteAsync(work);
    }

    /// <summary>
    /// The answer of a read, given only once a read as the player that the installation signed in to has ended the take-back
    /// of the one it left there: a device that reads as its new player heard the sign-in. Writes end it themselves. The
    /// read tells whether it spoke so, as it saw the database, beside its answer.
    /// </summary>
    private async Task<JsonNode?> AsHeard<T>(GameRequest request, Task<(T Answer, bool HearsUnheardSignIn)> read)
        where T : JsonNode
    {
        (T answer, bool hears) = await read;
        if (hears)
        {
            await database.WriteAsync(db =>
            {
                OwnershipOf(db).Heard(request);
                return true;
            });
        }

        return answer;
    }

    private Func<SQLiteConnection, bool> HearsUnheardSignIn(GameRequest request) =>
        db => OwnershipOf(db).HearsUnheardSignIn(request);

    private Ownership OwnershipOf(SQLiteConnection db) => new(db, options, signIns);

    private Profiles ProfilesOf(SQLiteConnection db) => new(db, OwnershipOf(db), options.Time);

    private Gifts GiftsOf(SQLiteConnection db) => new(db, OwnershipOf(db), options.Gift);

    private Reports ReportsOf(SQLiteConnection db) => new(db, OwnershipOf(db), options.Time);
}

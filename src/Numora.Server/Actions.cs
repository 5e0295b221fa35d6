using System.Text.Json.Nodes;
using SQLite;

namespace Numora.Server;

/// <summary>Everything that the game can ask for, by manager and operation.</summary>
internal sealed class Actions(SQLiteConnection db, Ownership ownership, ServerOptions options)
{
    private readonly Profiles _profiles = new(db, ownership, options.Time);
    private readonly Leaderboards _leaderboards = new(db, ownership, options.Time);
    private readonly Reports _reports = new(db, ownership, options.Time);
    private readonly Gifts _gifts = new(db, ownership, options.Gift);

    /// <summary>Carries the request out, and returns the payload of its reply.</summary>
    public JsonNode? Run(string manager, GameRequest request) => (manager, request.Operation) switch
    {
        ("userProfileMgr", "SaveUserProfile") => _profiles.Save(request),
        ("userProfileMgr", "GetUserProfile") => _profiles.Show(request),
        ("userProfileMgr", "GetUserProfileByFBId") => _profiles.SignIn(request, Account.Facebook),
        ("userProfileMgr", "GetUserProfileByAppleId") => _profiles.SignIn(request, Account.Apple),
        ("userProfileMgr", "RemoveMyData") => _profiles.Remove(request),
        ("leaderBoardMgr", "GetLeaderBoard") => _leaderboards.List(request),
        ("leaderBoardMgr", "GetOwnLeaderBoard") => _leaderboards.OwnRow(request),
        ("configMgr", "GetConfigs") => Catalog.FeaturesFor(request, options.Time.GetUtcNow()),
        ("IAPMgr", "GetIAP") => Catalog.Products(),
        ("miscMgr", "GetSysGift") => _gifts.Waiting(request),
        ("miscMgr", "AvailSysGift") => _gifts.Take(request),
        ("analyticsMgr", "saveUserSession" or "updateUserDeviceInfo")
            or ("IAPMgr", "SaveUserIAP")
            or ("ConnectedMatrixMgr", "SaveConnectedMatrix") => _reports.File(request),

        // Lists of things that this server does not keep.
        ("userProfileMgr", "GetFrndsProfile" or "ManageUserDailyReward")
            or ("miscMgr", "GetSqlsDef")
            or ("giftMgr", "GetGifts")
            or ("levelDesignMgr", "GetDesignedLevelPack") => new JsonArray(),
        _ => throw Refusal.Unknown("action"),
    };
}

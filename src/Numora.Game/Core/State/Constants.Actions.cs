/*
 * Lists the codes of the game server's requests and translates each code into the name sent with
 * it. ActionName matches the code against the constants and returns the matching constant's name
 * through nameof, so 1061 gives "SaveUserProfile". The codes have wide gaps, so a number between
 * two of them is not valid: 1009, for example, throws ArgumentOutOfRangeException. Because nameof
 * follows a rename, changing a constant's name still compiles but silently changes what is sent.
 */
namespace Numora.Game.Core;

// The game server's action codes. The name of each constant is sent as the request's kind, so none may be renamed.
public static partial class Constants
{
    /// <summary>
    /// Each code must be unique: a second constant of 1008 would make its arm in ActionName
    /// unreachable, which the compiler rejects.
    /// </summary>
    public const int GetUserProfile = 1008;
    public const int GetFrndsProfile = 1010;
    public const int GetIAP = 1018;
    public const int GetSqlsDef = 1027;
    public const int ManageUserDailyReward = 1035;
    public const int GetGifts = 1039;
    public const int GetDesignedLevelPack = 1049;
    public const int GetNormalLevelLeaderBoard = 1057;
    public const int GetLeaderBoard = 1058;
    public const int GetOwnLeaderBoard = 1059;
    public const int UploadImageToCloud = 1060;
    public const int SaveUserProfile = 1061;
    public const int GetUserProfileByFBId = 1062;
    public const int GetConfigs = 1063;
    public const int GetOwnLeaderBoardDC = 1064;
    public const int SaveUserIAP = 1065;
    /// <summary>
    /// The small first letter is sent as well: 1071 gives "updateUserDeviceInfo", so matching the
    /// capitals of its neighbours would alter the request. The same holds for saveUserSession.
    /// </summary>
    public const int updateUserDeviceInfo = 1071;
    public const int GetOwnLeaderBoardTour = 1076;
    public const int RemoveMyData = 1081;
    public const int GetUserProfileByAppleId = 1100;
    public const int GetSysGift = 1200;
    public const int AvailSysGift = 1210;
    public const int saveUserSession = 3000;
    /// <summary>
    /// A constant added to this list also needs its own arm in ActionName; without it the code
    /// compiles, but asking for the name throws.
    /// </summary>
    public const int SaveConnectedMatrix = 4000;

    /// <summary>The kind sent with a request of <paramref name="action"/>: the name of the constant that holds it.</summary>
    public static string ActionName(int action) => action switch
    {
        GetUserProfile => nameof(GetUserProfile),
        GetFrndsProfile => nameof(GetFrndsProfile),
        GetIAP => nameof(GetIAP),
        GetSqlsDef => nameof(GetSqlsDef),
        ManageUserDailyReward => nameof(ManageUserDailyReward),
        GetGifts => nameof(GetGifts),
        GetDesignedLevelPack => nameof(GetDesignedLevelPack),
        GetNormalLevelLeaderBoard => nameof(GetNormalLevelLeaderBoard),
        GetLeaderBoard => nameof(GetLeaderBoard),
        GetOwnLeaderBoard => nameof(GetOwnLeaderBoard),
        UploadImageToCloud => nameof(UploadImageToCloud),
        SaveUserProfile => nameof(SaveUserProfile),
        GetUserProfileByFBId => nameof(GetUserProfileByFBId),
        GetConfigs => nameof(GetConfigs),
        GetOwnLeaderBoardDC => nameof(GetOwnLeaderBoardDC),
        SaveUserIAP => nameof(SaveUserIAP),
        updateUserDeviceInfo => nameof(updateUserDeviceInfo),
        GetOwnLeaderBoardTour => nameof(GetOwnLeaderBoardTour),
        RemoveMyData => nameof(RemoveMyData),
        GetUserProfileByAppleId => nameof(GetUserProfileByAppleId),
        GetSysGift => nameof(GetSysGift),
        AvailSysGift => nameof(AvailSysGift),
        saveUserSession => nameof(saveUserSession),
        SaveConnectedMatrix => nameof(SaveConnectedMatrix),
        _ => throw new ArgumentOutOfRangeException(nameof(action), action, "The game server has no such action."),
    };
}

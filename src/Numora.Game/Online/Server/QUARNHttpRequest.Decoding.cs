/*
 * Turns the envelope of a successful reply into the request's result and stores what the game
 * keeps of it. Handle calls Decode only when the envelope reports success; Decode picks a case by
 * callBackType and sets resObj, which Report then hands to the callback. Payload and Rows reject
 * malformed data by throwing JsonException, which Handle logs and reports as a failure. Some cases
 * also write to the database or preferences, so an exception there turns a well-formed reply into
 * a failure too.
 */
using System.Text.Json;

namespace Numora.Game.Online;

// What each action's payload is, and what of it is kept.
public sealed partial class QUARNHttpRequest
{
    private const string Yes = "yes";

    private void Decode(QUARNResponse envelope)
    {
        // An action without a case here, or one that only stores, leaves resObj null and still
        // counts as a success.
        switch (callBackType)
        {
            case Constants.GetUserProfile or Constants.GetUserProfileByFBId:
                // An empty list gives null together with success, so callers must check the result
                // as well as the status.
                resObj = Rows<UserProfile>(envelope).LastOrDefault();
                break;
            case Constants.GetUserProfileByAppleId:
                LogReply(Log.Info, "GetUserProfileByAppleIds Data: ", $"{envelope.data}");
                resObj = Rows<UserProfile>(envelope).LastOrDefault();
                break;
            case Constants.GetFrndsProfile:
                resObj = Rows<UserProfile>(envelope);
                break;
            case Constants.SaveUserProfile:
                // The result is set before the database is updated, so the callback still receives
                // it if the update throws, though with a failure status.
                resObj = Payload<UserProfile>(envelope);
                DatabaseManager.instance.UpdateUserProfile();
                break;
            case Constants.GetIAP:
                DatabaseManager.instance.ReplaceProducts(Keep(Rows<IAPProductDef>(envelope)));
                break;
            case Constants.GetSqlsDef:
                DatabaseManager.instance.SaveSqlsDef(Keep(Rows<SqlsDef>(envelope)));
                break;
            case Constants.GetConfigs:
                LogReply(Log.Info, "Features Configs Are: ", $"{envelope.data}");
                // Rows are stored one by one. If one throws, the rest are skipped, while those
                // before it have already been handled.
                Rows<FeaturesConfigJson>(envelope).ForEach(row => StoreFeature(row.ToFeaturesConfig()));
                break;
            case Constants.ManageUserDailyReward:
                resObj = Rows<UserDailyReward>(envelope);
                break;
            case Constants.GetLeaderBoard or Constants.GetNormalLevelLeaderBoard:
                resObj = Rows<LeaderBoard>(envelope);
                break;
            case Constants.GetOwnLeaderBoard or Constants.GetOwnLeaderBoardDC or Constants.GetOwnLeaderBoardTour:
                resObj = Rows<LeaderBoard>(envelope).LastOrDefault();
                break;
            case Constants.UploadImageToCloud:
                resObj = envelope.data;
                break;
            case Constants.SaveUserIAP or Constants.saveUserSession:
                resObj = envelope;
                break;
            case Constants.updateUserDeviceInfo:
                PreferenceStore.SetString(PrefKeys.DeviceInfoSynced, Yes);
                break;
            case Constants.RemoveMyData:
                resObj = envelope;
                ForgetThePlayer();
                break;
            case Constants.GetSysGift or Constants.AvailSysGift:
                resObj = Payload<int>(envelope);
                break;
        }
    }

    /// <summary>Wipes what this installation keeps of its player, whose data the server has deleted.</summary>
    private static void ForgetThePlayer()
    {
        // The wipe comes before the mark, so DataRemoved is not set if the wipe throws. The flush
        // comes last so that it includes the mark. HearRefusal also calls this method when the
        // server says that the player is gone.
        DatabaseManager.instance.cleanUpDB();
        PreferenceStore.SetString(PrefKeys.DataRemoved, Yes);
        PreferenceStore.Flush();
    }

    /// <summary>Makes a payload the result before it is stored, so that it is reported even when storing fails.</summary>
    private T Keep<T>(T payload)
    {
        resObj = payload;
        return payload;
    }

    /// <summary>
    /// Both a missing payload and a JSON null throw, while a payload of 0 read as an int is valid
    /// and gives 0.
    /// </summary>
    private static T Payload<T>(QUARNResponse envelope) => envelope.data is { ValueKind: not JsonValueKind.Null } data
        ? data.Deserialize(Json.TypeInfo<T>())!
        : throw new JsonException("The reply carries no data.");

    /// <summary>
    /// One null row rejects the whole reply, so the cases above can use rows without null checks.
    /// An empty list passes.
    /// </summary>
    private static List<T> Rows<T>(QUARNResponse envelope)
    {
        List<T> rows = Payload<List<T>>(envelope);
        return rows.Exists(row => row is null) ? throw new JsonException("A row of the reply is null.") : rows;
    }

    private static void StoreFeature(FeaturesConfig row)
    {
        // The row is saved before it is interpreted, so a server time that cannot be parsed throws
        // only after the save.
        DatabaseManager.instance.SaveFeaturesConfig(row);
        // The server time is tested first, so its row never reaches the range check below, which
        // takes every type from FirstDailyRewardMonth upwards as a daily reward.
        if (row.type == FeaturesTypes.ServerTime)
        {
            Globals.ServerDateTime = DateText.Parse(row.tag1) ?? throw new JsonException("The server's time is not a date.");
            DateTicksText.Set(PrefKeys.ServerDateTime, Globals.ServerDateTime);
        }
        else if (row.type >= FeaturesTypes.FirstDailyRewardMonth)
        {
            AppManager.instance.HandleDailyRewardResponseFromCloud(row);
        }
    }
}

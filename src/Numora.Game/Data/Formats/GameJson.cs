using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Numora.Game.Board;
using Numora.Game.Meta;
using Numora.Game.Online;
using Numora.Game.Services;

namespace Numora.Game.Data;

/// <summary>
/// Every shape that <see cref="Json"/> writes or reads, described when the game is built. Its options come from
/// <see cref="Json.Options"/>; only the members' list is taken from here, fields included as those options include them.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
// Kept and uploaded.
[JsonSerializable(typeof(SavedGame))]
[JsonSerializable(typeof(UserProfile))]
[JsonSerializable(typeof(UserSession))]
[JsonSerializable(typeof(IAPProductDef))]
[JsonSerializable(typeof(List<BlocksCollected>))]
[JsonSerializable(typeof(DailyQuestManager.DailyQuest))]
[JsonSerializable(typeof(List<string>))]
[JsonSerializable(typeof(DeviceReport.Description))]
[JsonSerializable(typeof(JsonObject))]
[JsonSerializable(typeof(JsonElement))]
// Requests.
[JsonSerializable(typeof(GiftsQuery))]
[JsonSerializable(typeof(ChangesQuery))]
[JsonSerializable(typeof(ConfigsQuery))]
[JsonSerializable(typeof(PurchaseReport))]
[JsonSerializable(typeof(LeaderBoardQuery))]
[JsonSerializable(typeof(FriendsBoardQuery))]
[JsonSerializable(typeof(PlayerQuery))]
[JsonSerializable(typeof(DailyRewardClaim))]
// Replies and configuration.
[JsonSerializable(typeof(QUARNResponse))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(List<UserProfile>))]
[JsonSerializable(typeof(List<IAPProductDef>))]
[JsonSerializable(typeof(List<SqlsDef>))]
[JsonSerializable(typeof(List<FeaturesConfigJson>))]
[JsonSerializable(typeof(List<UserDailyReward>))]
[JsonSerializable(typeof(List<LeaderBoard>))]
[JsonSerializable(typeof(List<RewardDef>))]
[JsonSerializable(typeof(List<InAppNotification>))]
[JsonSerializable(typeof(List<LEAD>))]
[JsonSerializable(typeof(List<IAPDiscSqls>))]
[JsonSerializable(typeof(ListOfDailyReward))]
[JsonSerializable(typeof(AppManager.LocationReply))]
[JsonSerializable(typeof(AppManager.GraphPeople))]
[JsonSerializable(typeof(AppManager.GraphPerson))]
[JsonSerializable(typeof(pushUserData))]
internal sealed partial class GameJson : JsonSerializerContext;

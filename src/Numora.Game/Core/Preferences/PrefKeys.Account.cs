/*
 * Names preference entries for the player's account, purchases, tutorial and daily quest.
 */
namespace Numora.Game.Core;

public static partial class PrefKeys
{
    public const string IsIapUser = "isIAPUser";
    public const string DiscountExpiry = "IAPDiscExpiryTime";
    public const string DailyRewardSynced = "isUserDailyRewardSyncedToLocalFirstTime";
    public const string FacebookRewardReceived = "FBRewardReceived";
    public const string FriendsCount = "FriendsCount";
    /// <summary>
    /// The splash tests whether this key exists: with the key missing but a saved game in the
    /// profile, it stores Finished here so that the tutorial cannot replace the board.
    /// </summary>
    public const string tutorialStateKey = "TutorialState";
    public const string SubscriptionAvailed = "isSubAvailed";
    public const string FirstLaunch = "isFirstLaunch";
    public const string dailyQuestDtKey = "dailyQuestDt";
    public const string dailyQuestDataKey = "dailyQuestDataKey";

    /// <summary>The player whose claims the day's stamps record.</summary>
    public const string DayStampsOf = "dayStampsOf";
}

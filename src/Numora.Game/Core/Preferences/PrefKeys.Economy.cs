/*
 * Names the entries that pace the double-up offer, daily gift, wheel, daily rewards, product fetch
 * and prompts.
 */
namespace Numora.Game.Core;

// The keys of rewards, quests, offers and prompts.
public static partial class PrefKeys
{
    /// <summary>
    /// The name speaks of the next offer but the text of a showing, so check the code that writes
    /// it before relying on which moment it holds.
    /// </summary>
    public const string NextDoubleUpOffer = "DoubleUpShownDt";

    public const string DailyGiftDay = "DailyGiftDt";
    public const string DailyGiftReminder = "DailyGiftFromBG";
    public const string WheelDay = "DailyWheelDt";
    public const string currentDailyRewardKey = "currentDailyRewardKey";
    public const string NextDailyRewardPopUp = "DRPopUp";
    public const string DailyRewardsClaimed = "NoOfDRAvail";

    public const string LastTableDay = "tableDt";
    public const string TableDays = "TableDays";

    public const string LastProductFetch = "lastIapFetchDt";

    public const string RatePrompt = "RatePopUp";
    public const string RatePromptCancelled = "NativeRatePopupDt";
    public const string LastNicknamePrompt = "NameChangerPopupDt";
}

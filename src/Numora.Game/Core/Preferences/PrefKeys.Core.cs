/*
 * Gives the settings, start-up, offer, sharing and advert code one shared set of names for its
 * saved values. A value is found by the constant's text, not by its C# name, so a constant can be
 * renamed freely while its text must stay. The partial declarations form one class, so the
 * compiler refuses a repeated name, but it accepts two constants with the same text, which would
 * then overwrite each other's value. Compare a new text with those in the other declarations too.
 */
namespace Numora.Game.Core;

/// <summary>The keys of the preference store. Their texts are on players' disks, so none may change.</summary>
public static partial class PrefKeys
{
    public const string Music = "music";
    public const string Sounds = "sounds";
    public const string Vibrate = "vibrate";
    public const string ThemeId = "themeId";

    public const string InstallDate = "installDt";
    public const string InstallVersion = "installVersion";
    public const string LastProfileSync = "lastProfileSyncDt";
    public const string ServerDateTime = "ServerDateTime";
    public const string DeviceInfoSynced = "isDeviceInfoSynced";
    public const string PushRegistered = "isAPNSRegistered";
    /// <summary>
    /// The splash looks only at whether this key exists, so storing any number, even 0, keeps the
    /// privacy dialog away. While the country is unknown the dialog is not shown and the key stays
    /// unset, so a later start can still ask.
    /// </summary>
    public const string PrivacyDone = "PrivacyDone";
    public const string Ccpa = "CCPA";
    public const string DataRemoved = "isDataRemoved";

    /// <summary>The player who was told that the game server cannot be updated from here.</summary>
    public const string KeyTroubleTold = "keyTroubleToldFor";

    public const string LastAppOpen = "lastAppOpenDate";
    public const string BlocksOpened = "noOfBlocksOpen";
    public const string noOfLivesKey = "noOfLifes";
    public const string startupMergesKey = "StartupMerges";
    public const string shareRewardKey = "RewardOnShare";
    public const string lastDailyRewardGotDTKey = "lastDailyRewardGotDTKey";

    /// <summary>
    /// The spelling belongs to the key: correcting it would make the next lookup miss the count
    /// already saved.
    /// </summary>
    public const string SessionsSinceDiscount = "sessionSinceLastIAPDiscAvailibility";
    public const string LastDiscount = "lastIAPDiscAvailableDt";
    public const string nextSpecialOfferKey = "specialOfferTypeKey";
    public const string adfreeSpShowDtKey = "adfreeSpShowDtKey";
    public const string adfreeSpExpireDtKey = "adfreeSpExpireDtKey";
    /// <summary>
    /// This key and the next say powersUp in their texts but currency in their names, so search for
    /// both words when tracing the saved values.
    /// </summary>
    public const string currencySpShowDtKey = "powersUpSpShowDtKey";
    public const string currencySpExpireDtKey = "powersUpSpExpireDtKey";

    public const string LastShare = "SHARE_DT";
    public const string RewardShareDone = "RewardShareDone";
    public const string Reviewed = "isReview";
    public const string LastPushPopUp = "lastPushPopUpDt";
    public const string LastPopUp = "lastPopUpDt";
    public const string LastPopUpType = "lastPopUpType";

    public const string LevelsSinceAd = "levelSinceLastAd";
    public const string TimeSinceAd = "timeSinceLastAd";
    public const string LevelsSinceVideo = "levelSinceLastRV";
    public const string VideosToday = "todayRvCount";
    public const string LastVideoShown = "lastTimeRVShown";
    public const string LastInterstitial = "lastINTDt";

    /// <summary>Counters of prompts that are no longer paced by them; an installation still starts with each at 0.</summary>
    public static IReadOnlyList<string> PromptCounters { get; } =
    [
        "levelSinceLastInvite", "timeSinceLastInvite",
        "levelSinceLastLike", "timeSinceLastLike",
        "levelSinceLastFBLoginCheck", "timeSinceLastIFBLoginCheck",
        "levelSinceLastReviewCheck", "timeSinceLastReviewCheck",
        "levelSinceLastInfoCheck", "timeSinceLastInfoCheck",
        "levelSinceLastActionCheck", "timeSinceLastActionCheck",
    ];
}

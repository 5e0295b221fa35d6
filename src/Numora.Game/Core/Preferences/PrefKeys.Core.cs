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
    public const string PrivacyDone = "PrivacyDone";
    public const string Ccpa = "CCPA";
    public const string DataRemoved = "isDataRemoved";

    public const string LastAppOpen = "lastAppOpenDate";
    public const string BlocksOpened = "noOfBlocksOpen";
    public const string Lives = "noOfLifes";
    public const string StartupMerges = "StartupMerges";
    public const string ShareReward = "RewardOnShare";
    public const string LastDailyReward = "lastDailyRewardGotDTKey";

    public const string SessionsSinceDiscount = "sessionSinceLastIAPDiscAvailibility";
    public const string LastDiscount = "lastIAPDiscAvailableDt";
    public const string NextSpecialOffer = "specialOfferTypeKey";
    public const string AdFreeOfferShow = "adfreeSpShowDtKey";
    public const string AdFreeOfferExpiry = "adfreeSpExpireDtKey";
    public const string CurrencyOfferShow = "powersUpSpShowDtKey";
    public const string CurrencyOfferExpiry = "powersUpSpExpireDtKey";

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

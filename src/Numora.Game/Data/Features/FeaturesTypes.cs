namespace Numora.Game.Data;

/// <summary>The values of <see cref="FeaturesConfig.type"/>: the vocabulary that the game shares with its server.</summary>
public static class FeaturesTypes
{
    /// <summary>Not a feature: the row carries the server's current time in its first tag.</summary>
    public const int ServerTime = -1;

    /// <summary>Not a feature: the first tag holds the address at which others reach the server, or nothing.</summary>
    public const int PublicAddress = -2;

    public const int REWARDED_ADS = 0;
    public const int BANNERS_ADS = 5;
    public const int MOPUB_REWARDED_VIDEO = 8;
    public const int ADMOB_REWARDED_VIDEO = 9;
    public const int MOPUB_BANNER_ADS = 12;
    public const int ADMOB_BANNER_ADS = 14;
    public const int MOPUB_INTERSTITIAL_ADS = 15;
    public const int ADMOB_INTERSTITIAL_ADS = 17;
    public const int ADMOB_INTERSTITIAL_ADS_STILL = 18;
    public const int INTERSTITIAL_ADS = 19;
    public const int DAILY_REWARD = 30;
    public const int FACEBOOK_LOGIN = 40;
    public const int FACEBOOK_INVITE = 41;
    public const int FACEBOOK_LIKE = 42;
    public const int SHARE = 43;
    public const int AdFreePopPup = 44;
    public const int APP_REVIEW = 50;
    public const int INFO_POPUP = 51;
    public const int ACTION = 52;
    public const int GIFTS = 60;
    public const int IPBasedLocation = 70;
    public const int MergeTextAnim = 80;
    public const int MergeDiamondAnim = 81;
    public const int UnlimitedHintsAdfree = 99;
    public const int RewardDef = 105;
    public const int SqlsDef = 109;
    public const int FeaturesConfig = 113;
    public const int LEAD = 115;
    public const int UserProgress = 117;
    public const int MyRankOnLevelBrowser = 120;
    public const int IAPProductDef = 121;
    public const int isIAPDiscAvailable = 122;
    public const int UpdateUserProfile = 201;
    public const int GameUIAdsRefreshSchTime = 300;
    public const int AdmobBannerRequestRefreshTime = 301;
    public const int UploadNonFBUsersProgress = 302;
    public const int DoCrashOnTestUser = 399;
    public const int InAppNotiDef = 400;
    public const int UserSession = 600;
    public const int UploadConnMatrix = 610;
    public const int ColorThemes = 700;
    public const int PiecesProbabs = 810;
    public const int SPLASH_MSG = 900;
    public const int WendleFbProfile = 999;
    public const int POWER_UPS = 1100;
    public const int DAILY_QUEST = 1200;
    public const int ABTest = 2300;
    public const int DoubleUpFeature = 2400;
    public const int PowerUpCosts = 2500;
    public const int BlockAbbreviation = 2600;
    public const int PopupFc = 2700;

    /// <summary>Rows from this type up are the months of the daily-reward calendar.</summary>
    public const int FirstDailyRewardMonth = 201600;
}

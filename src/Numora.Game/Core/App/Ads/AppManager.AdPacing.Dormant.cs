/*
 * Judges from stored counters and feature rows whether a video or level-end ad may be shown.
 * UpdatePlayerPrefsOnLevelEnd raises the counters that didShowLEAD compares with the rule from
 * getLEAD, so it must run first if the level just finished is to count.
 */
namespace Numora.Game.Core;

// Level-end ads and the daily video quota. The game has no levels and sets no quota, so nothing asks.
public sealed partial class AppManager
{
    private const int DefaultVideoQuota = 50;

    public bool doShowFreeOnShop() => GetFeaturesConfig(FeaturesTypes.REWARDED_ADS)?.IntTag(5) > 0;

    public bool isRVQuotaAvailable()
    {
        // The stored count belongs to the day of the last video, so it is cleared before the
        // comparison.
        if (!WasVideoShownToday)
        {
            PreferenceStore.SetInt(PrefKeys.VideosToday, 0);
        }

        // Without a feature row the quota is 50: a count of 49 still allows a video, 50 does not.
        int quota = GetFeaturesConfig(FeaturesTypes.REWARDED_ADS)?.IntTag(1) ?? DefaultVideoQuota;
        return PreferenceStore.GetInt(PrefKeys.VideosToday) < quota;
    }

    /// <summary>
    /// Both ends of a range are included, and where ranges overlap the first rule in the list wins.
    /// </summary>
    public LEAD? getLEAD(int levelNo, string adType) => ConfiguredList<LEAD>(FeaturesTypes.LEAD)
        .FirstOrDefault(rule => rule.fromLevel <= levelNo && levelNo <= rule.toLevel && rule.adType == adType);

    /// <summary>Whether an ad of this kind is due at the end of the level.</summary>
    public bool didShowLEAD(int levelNo, string adType)
    {
        (int levels, double seconds) = adType == LEAD.RewardedVideo
            ? (PreferenceStore.GetInt(PrefKeys.LevelsSinceVideo), Pacing.Since(PrefKeys.LastVideoShown).TotalSeconds)
            : (PreferenceStore.GetInt(PrefKeys.LevelsSinceAd), PreferenceStore.GetInt(PrefKeys.TimeSinceAd));
        // With minLevel 3, maxLevel 6 and minTime 120, three levels in 90 seconds are not enough,
        // three in 120 are, and six always are. No matching rule means no ad.
        return getLEAD(levelNo, adType) is { } rule
            && (levels >= rule.maxLevel || (levels >= rule.minLevel && seconds >= rule.minTime));
    }

    public void UpdatePlayerPrefsOnLevelEnd(int time)
    {
        Add(PrefKeys.LevelsSinceAd, 1);
        Add(PrefKeys.TimeSinceAd, time);
        Add(PrefKeys.LevelsSinceVideo, 1);

        static void Add(string key, int amount) => PreferenceStore.SetInt(key, PreferenceStore.GetInt(key) + amount);
    }

    public bool GetLevelCompleteAdvertStatus() => Globals.userProfile.isAddFree == Status.NO;
}

namespace Numora.Game.Core;

// The counters and switches that the ads and their screens consult.
public sealed partial class AppManager
{
    private static bool WasVideoShownToday => DateTicksText.Get(PrefKeys.LastVideoShown)?.Date == Clock.Today;

    /// <summary>The second factor of the ad break's multiplication fact, or -1 for a plain ad break.</summary>
    public int getAdBreakMultiplier()
    {
        int days = PreferenceStore.GetInt(PrefKeys.TableDays);
        if (OnceADay.IsOpen(PrefKeys.LastTableDay))
        {
            DateTicksText.SetNow(PrefKeys.LastTableDay);
            PreferenceStore.SetInt(PrefKeys.TableDays, ++days);
        }

        PreferenceStore.Flush();
        return AdBreakTables.Draw(days);
    }

    public void SetLevelCompleteAdvertStatus(int type)
    {
        if (type == LevelCompleteAdvertTypes.ADS)
        {
            PreferenceStore.SetInt(PrefKeys.LevelsSinceAd, 0);
            PreferenceStore.SetInt(PrefKeys.TimeSinceAd, 0);
        }
    }

    public void updateTodayRvCount() =>
        PreferenceStore.SetInt(PrefKeys.VideosToday, WasVideoShownToday ? PreferenceStore.GetInt(PrefKeys.VideosToday) + 1 : 0);

    /// <summary>Whether the game screen has a rewarded-video button.</summary>
    public bool doShowRVInGame() => GetFeaturesConfig(FeaturesTypes.REWARDED_ADS)?.IntTag(4) > 0;

    /// <summary>The label of a rewarded-video button.</summary>
    public string getVideoAdCounter() => "Free";
}

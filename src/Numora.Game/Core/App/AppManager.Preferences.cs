namespace Numora.Game.Core;

// The preferences that every installation starts with.
public sealed partial class AppManager
{
    private const int InitialSessionsSinceDiscount = 10;

    /// <summary>Writes the default of every key that is absent, as after an install or a sign-out.</summary>
    public void CreatePlayerPrefs()
    {
        // Dates lie far enough back for whatever they hold up to be due at once.
        DateTime now = Clock.Now;
        SetIfAbsent(now.AddDays(-3), PrefKeys.LastDiscount, PrefKeys.LastPushPopUp, PrefKeys.LastShare, PrefKeys.LastPopUp);
        SetIfAbsent(now.AddSeconds(-1000), PrefKeys.LastVideoShown);
        SetIfAbsent(now, PrefKeys.LastInterstitial);
        SetIfAbsent("no", PrefKeys.PushRegistered);
        SetIfAbsent("POPUP_AdFree", PrefKeys.LastPopUpType);
        SetIfAbsent(InitialSessionsSinceDiscount, PrefKeys.SessionsSinceDiscount);
        SetIfAbsent(0, PrefKeys.RewardShareDone, PrefKeys.Reviewed, PrefKeys.LevelsSinceVideo, PrefKeys.VideosToday);
        SetIfAbsent(0, [PrefKeys.LevelsSinceAd, PrefKeys.TimeSinceAd, .. PrefKeys.PromptCounters]);
        if (!PreferenceStore.HasKey(PrefKeys.InstallDate))
        {
            Log.Info("New User");
            DateTicksText.Set(PrefKeys.InstallDate, now);
            PreferenceStore.SetInt(PrefKeys.InstallVersion, Globals.AppVersionNumeric);
        }

        PreferenceStore.Flush();
    }

    private static void SetIfAbsent(DateTime date, params string[] keys) => SetIfAbsent(DateTicksText.Format(date), keys);

    private static void SetIfAbsent(string text, params string[] keys) =>
        Absent(keys).ForEach(key => PreferenceStore.SetString(key, text));

    private static void SetIfAbsent(int number, params string[] keys) =>
        Absent(keys).ForEach(key => PreferenceStore.SetInt(key, number));

    private static List<string> Absent(string[] keys) => [.. keys.Where(key => !PreferenceStore.HasKey(key))];
}

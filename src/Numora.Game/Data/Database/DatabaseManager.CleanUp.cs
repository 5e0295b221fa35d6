namespace Numora.Game.Data;

public sealed partial class DatabaseManager
{
    /// <summary>Once the player's data is removed, no save of this run may bring it back.</summary>
    private bool _isDataRemoved;

    /// <summary>Forgets what belonged to the guest before a signed-in account takes over.</summary>
    public void CleanLocalDataBaseOnFBLogin()
    {
        MakePeriodicCallsDue();
        PreferenceStore.DeleteKey(PrefKeys.IsIapUser);
        PreferenceStore.DeleteKey(PrefKeys.DiscountExpiry);
        PreferenceStore.DeleteKey(PrefKeys.LastDiscount);
        PreferenceStore.DeleteKey(PrefKeys.DailyRewardSynced);
    }

    /// <summary>Wipes the player at sign-out. The device's settings and its one-time rewards and prompts stay.</summary>
    public void CleanLocalDataBaseOnFBLogout()
    {
        dbConn.InTransaction(() =>
        {
            dbConn.DeleteAll<UserProfile>();
            dbConn.DeleteAll<DailyRewardDef>();
            dbConn.DeleteAll<PendingPreference>();
            ResetMilestones();
        });
        _held = null;
        WipePreferences();
        Globals.GiftInboxCount = 0;
    }

    /// <summary>Removes the player's data from the device, after the server has removed its own.</summary>
    public void cleanUpDB()
    {
        dbConn.InTransaction(() =>
        {
            dbConn.DropTable<DailyRewardDef>();
            dbConn.DropTable<UserProfile>();
            dbConn.DeleteAll<PendingPreference>();
            dbConn.DeleteAll<UnsentScore>();
            dbConn.Execute("delete from FeaturesConfig where type >= ? or os = 'ios'", FeaturesTypes.FirstDailyRewardMonth);
            MakePeriodicCallsDue();
            dbConn.Execute("update IAPProductDef set isDiscAvailable = ?", Status.NO);
            ResetMilestones();
        });
        (_held, _heldUnsentScore, _isDataRemoved) = (null, null, true);

        // The game runs on behind its blocking screen, and its reads should find nothing instead of failing.
        CreateTables();
        CloseContent();
        File.Delete(_contentPath);
    }

    private void MakePeriodicCallsDue() => dbConn.Execute("update FeaturesConfig set dt = ?", DateTime.MinValue);

    private static void WipePreferences()
    {
        string[] keptNumbers =
        [
            PrefKeys.FacebookRewardReceived, PrefKeys.RewardShareDone, PrefKeys.Reviewed,
            PrefKeys.tutorialStateKey, PrefKeys.InstallVersion,
        ];
        Dictionary<string, int> numbers = keptNumbers.ToDictionary(key => key, key => PreferenceStore.GetInt(key));
        numbers[PrefKeys.PrivacyDone] = Status.YES;
        if (PreferenceStore.GetInt(PrefKeys.shareRewardKey) is > 0 and int shareReward)
        {
            numbers[PrefKeys.shareRewardKey] = shareReward;
        }

        if (PreferenceStore.HasKey(PrefKeys.SubscriptionAvailed))
        {
            numbers[PrefKeys.SubscriptionAvailed] = Status.YES;
        }

        string pushRegistered = PreferenceStore.GetString(PrefKeys.PushRegistered);
        DateTime installed = DateTicksText.Get(PrefKeys.InstallDate) ?? Clock.Now;

        Utillites.loadSettings();
        PreferenceStore.DeleteAll();
        foreach ((string key, int value) in numbers)
        {
            PreferenceStore.SetInt(key, value);
        }

        PreferenceStore.SetString(PrefKeys.FirstLaunch, "No");
        PreferenceStore.SetString(PrefKeys.PushRegistered, pushRegistered);
        DateTicksText.Set(PrefKeys.InstallDate, installed);

        // Last, because it flushes: the disk must never hold the wipe without what is kept.
        Utillites.saveSettings();
    }
}

namespace Numora.Game.Core;

// When the reward streak may be claimed, and when the player is reminded of it.
public sealed partial class AppManager
{
    /// <summary>A player with more claims than this knows the way, and is reminded less often.</summary>
    private const int RegularPlayerClaims = 10;
    private const int RegularPlayerReminderHours = 48;

    private static readonly TimeSpan FirstRewardPopUpAfter = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan RewardPopUpInterval = TimeSpan.FromHours(6);
    private static readonly TimeSpan AbsenceBeforeRewardPopUp = TimeSpan.FromMinutes(5);

    /// <summary>Whether today's reward waits. A yes <paramref name="forPopup"/> counts as the pop-up being shown.</summary>
    public bool isNewDailyRewardAvailable(bool forPopup)
    {
        bool isWaiting = Globals.isDRFeatureActive && OnceADay.IsOpen(PrefKeys.lastDailyRewardGotDTKey);
        if (!forPopup || !isWaiting)
        {
            return isWaiting;
        }

        bool isRegular = PreferenceStore.GetInt(PrefKeys.DailyRewardsClaimed) > RegularPlayerClaims;
        if (Pacing.IsAhead(PrefKeys.NextDailyRewardPopUp)
            || Pacing.SinceInstall < FirstRewardPopUpAfter
            || (isRegular && !isTime(PrefKeys.lastDailyRewardGotDTKey, RegularPlayerReminderHours)))
        {
            return false;
        }

        DateTicksText.Set(PrefKeys.NextDailyRewardPopUp, Clock.Now + RewardPopUpInterval);
        return true;
    }

    public bool doShowDRFromBG() =>
        Clock.Now - Globals.appBGDT > AbsenceBeforeRewardPopUp
        && isNewDailyRewardAvailable(true)
        && AdsManager.instance.isRewardedVideoAvailable();

    /// <summary>
    /// Books a claim and pays it in one step, with the <paramref name="record"/> that moves the streak on. False when
    /// nothing was paid.
    /// </summary>
    internal bool AvailDailyReward(int dayNo, int diamonds, GrantRecord record)
    {
        UserProfile profile = Globals.userProfile.Copy();
        NoteDailyRewardClaim(profile, dayNo);
        profile.stars += diamonds;
        return SaveGrant(profile, record.Set(PrefKeys.DailyRewardsClaimed, ClaimsAfterThis));
    }

    /// <summary>Whether the date under <paramref name="key"/> is at least so many hours old, or missing.</summary>
    public bool isTime(string key, int hours) => Pacing.Since(key) >= TimeSpan.FromHours(hours);

    /// <summary>Stores a month of the server's reward calendar, keeping what the player has claimed of it.</summary>
    public void HandleDailyRewardResponseFromCloud(FeaturesConfig fc)
    {
        try
        {
            (int year, int month) = (fc.IntTag(3), fc.IntTag(4));
            List<DailyRewardDef> stored = DatabaseManager.instance.GetDailyRewardForMonth(year, month);
            List<DailyReward> days = Json.Read<ListOfDailyReward>(fc.tag1)?.DailyReward ?? [];
            DatabaseManager.instance.SaveDailyRewardDef(days.ConvertAll(day =>
            {
                DailyRewardDef? known = stored.Find(row => row.id == day.id);
                return new DailyRewardDef
                {
                    id = day.id,
                    itemQty = day.itemQty,
                    itemOrder = day.itemOrder,
                    itemDesc = "Hints",
                    confMsg = fc.tag2,
                    year = year,
                    monthNo = month,
                    monthText = fc.title,
                    isActive = known?.isActive ?? Status.NO,
                    isAvailed = known?.isAvailed ?? Status.NO,
                    availedDt = known?.availedDt,
                };
            }));
        }
        catch (Exception exception)
        {
            Log.Error($"The reward calendar {fc.type} was dropped", exception);
        }
    }

    /// <summary>The count of claims, once this one is booked.</summary>
    private static int ClaimsAfterThis => PreferenceStore.GetInt(PrefKeys.DailyRewardsClaimed) + 1;

    private static void NoteDailyRewardClaim(UserProfile profile, int id)
    {
        profile.drCount++;
        profile.lastDRAvailedDT = DateText.Now;
        profile.lastDRAvailedID = id;
    }
}

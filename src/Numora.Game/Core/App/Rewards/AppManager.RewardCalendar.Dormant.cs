/*
 * Prepares this month's reward rows for display and books a claimed day. GetDailyRewardsListLocal
 * reads the rows from the database, requests the calendar again when they are missing or stale,
 * and picks the next day to claim. GiveDailyReward stores the taken row, notes the claim on the
 * shared profile and credits the diamonds. The other methods report a claim to the server or
 * answer whether something is due.
 */
namespace Numora.Game.Core;

// The server's monthly reward calendar and the gift reminders. No screen shows them: the five-day streak took their place.
public sealed partial class AppManager
{
    private const int LastVersionWithoutGifts = 142;

    /// <summary>A video triples a calendar reward below this amount, and doubles the others.</summary>
    private const int SmallCalendarReward = 100;

    /// <summary>This month's days, with the next one active and those that can no longer be reached switched off.</summary>
    public List<DailyRewardDef> GetDailyRewardsListLocal()
    {
        DateTime today = Clock.Today;
        Globals.ServerDateTime = DateTicksText.Get(PrefKeys.ServerDateTime) ?? Globals.ServerDateTime;
        DatabaseManager.instance.UpdateDailyRewardsWithAsUserProfile();
        List<DailyRewardDef> days = DatabaseManager.instance.GetDailyRewardForMonth(today.Year, today.Month);
        // The rows were read before this request, so its answer can only show in a later call.
        if (days.Count == 0 || Clock.Now - Globals.ServerDateTime > TimeSpan.FromHours(24))
        {
            getFeaturesConfigFromCloud(onlyFetchDailyRewards: true);
        }

        List<DailyRewardDef> taken = days.FindAll(day => day.isAvailed > 0);
        // When no date can be parsed, the comparison with null is false and a next day is still
        // looked for.
        bool isClaimedToday = DateText.Parse(taken.LastOrDefault()?.availedDt) >= today;
        DailyRewardDef? next = isClaimedToday ? null : days.Find(day => day.isAvailed <= 0);
        // On the 10th of a 30-day month with 4 days taken this is 30 + 4 - 10 = 24, so a day
        // ordered 25 or later gets 0 unless it is next.
        int lastReachable = DateTime.DaysInMonth(today.Year, today.Month) + taken.Count - today.Day;
        foreach (DailyRewardDef day in days)
        {
            day.confMsg = day.confMsg.Replace("XXX", day.itemQty.ToText(), StringComparison.Ordinal);
            day.isActive = day == next ? Status.YES : day.itemOrder > lastReachable ? 0 : day.isActive;
        }

        return days;
    }

    public void GiveDailyReward(DailyRewardDef day, bool isRVReward)
    {
        (day.isAvailed, day.isActive, day.availedDt) = (Status.YES, Status.NO, DateText.Now);
        DatabaseManager.instance.UpdateDailyRewardDef(day);

        // With a video, 60 diamonds become 180, while 100 become 200.
        int videoMultiplier = day.itemQty < SmallCalendarReward ? 3 : 2;
        // The claim goes into the profile before giveCurrency, whose save then carries both.
        NoteDailyRewardClaim(Globals.userProfile, day.id);
        giveCurrency(day.itemQty * (isRVReward ? videoMultiplier : 1));
        Globals.userSession.dr = day.itemOrder;
        LogEarned("Daily Reward", day.itemQty);
        Report(() => PlatformServices.Attribution.SendEvent("DR"));
    }

    public void ManageUserDailyRewardFromCloud(CallBackDelegate callback, int doUpdateDR, int id) =>
        Send(Constants.ManageUserDailyReward, ProfileManager, Json.Write(new DailyRewardClaim(doUpdateDR, id)), callback);

    public bool isTodayDailyRewardAvailed() => DatabaseManager.instance.GetAvailedDailyRewardToday() is not null;

    /// <summary>Says yes once a day.</summary>
    public bool doShowDailyGiftsFromBG()
    {
        bool isDue = OnceADay.IsOpen(PrefKeys.DailyGiftReminder);
        if (isDue)
        {
            DateTicksText.Set(PrefKeys.DailyGiftReminder, Clock.Today.AddHours(6));
        }

        return isDue;
    }

    /// <summary>
    /// The comparison is strict: 142 says no, 143 yes.
    /// </summary>
    public bool doShowDailyGift() => PreferenceStore.GetInt(PrefKeys.InstallVersion) > LastVersionWithoutGifts;
}

namespace Numora.Game.Core;

/// <summary>
/// The one day rule of the quests, the streak, the daily gift and the wheel: calendar dates of the device's clock. Stamps
/// hold the local time without a zone, so a day that was had in one zone is not had again, nor lost, in the next. A claim
/// is stamped in the preferences and kept for the player in the database; the later of the two holds.
/// </summary>
internal static class OnceADay
{
    /// <summary>The stamps of the claims that a player has one of a day.</summary>
    private static readonly string[] ClaimStamps = [PrefKeys.lastDailyRewardGotDTKey, PrefKeys.DailyGiftDay, PrefKeys.WheelDay];

    /// <summary>
    /// Whole calendar days from the day stamped under <paramref name="key"/> to today. A missing stamp is first written
    /// as yesterday, so that what it guards is open at once; a stamp from a clock that was put back gives a negative count.
    /// </summary>
    public static int DaysSince(string key)
    {
        DateTime stamped = DateTicksText.GetOrSet(key, Clock.Today.AddDays(-1));
        if (PlayersClaim(key) is { } claim && claim.ClaimedAt > stamped)
        {
            stamped = claim.ClaimedAt;
        }

        return (Clock.Today - stamped.Date).Days;
    }

    /// <summary>Whether a midnight has passed since the stamp under <paramref name="key"/>.</summary>
    public static bool IsOpen(string key) => DaysSince(key) > 0;

    /// <summary>Whether the player has collected today's quest of this type, as far as the database knows.</summary>
    public static bool IsQuestCollected(int questType) =>
        PlayersClaim(DayClaim.QuestKind(questType)) is { } claim && claim.ClaimedAt.Date == Clock.Today;

    /// <summary>
    /// Makes the day's stamps the current player's: those of another player go, and what the player's own claims say
    /// is written over stamps that are older or lost, the day of the streak with them.
    /// </summary>
    public static void FollowPlayer()
    {
        string player = Globals.userProfile.userId;
        if (PreferenceStore.GetString(PrefKeys.DayStampsOf) is { Length: > 0 } owner && owner != player)
        {
            Array.ForEach([.. ClaimStamps, PrefKeys.currentDailyRewardKey, PrefKeys.dailyQuestDtKey], PreferenceStore.DeleteKey);
        }

        foreach (string key in ClaimStamps)
        {
            if (PlayersClaim(key) is not { } claim || DateTicksText.Get(key) >= claim.ClaimedAt)
            {
                continue;
            }

            DateTicksText.Set(key, claim.ClaimedAt);
            if (key == PrefKeys.lastDailyRewardGotDTKey)
            {
                PreferenceStore.SetInt(PrefKeys.currentDailyRewardKey, claim.StreakDay);
            }
        }

        PreferenceStore.SetString(PrefKeys.DayStampsOf, player);
    }

    private static DayClaim? PlayersClaim(string kind) =>
        Globals.HasProfile ? DatabaseManager.instance.FindDayClaim(Globals.userProfile.userId, kind) : null;
}

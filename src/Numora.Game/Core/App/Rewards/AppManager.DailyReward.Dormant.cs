namespace Numora.Game.Core;

// The streak's claim as two steps; the streak books and pays a claim in one, through AvailDailyReward.
public sealed partial class AppManager
{
    /// <summary>Books a claim in memory. The caller then credits the diamonds, which saves the profile.</summary>
    public void drAvail(int dayNo)
    {
        PreferenceStore.SetInt(PrefKeys.DailyRewardsClaimed, ClaimsAfterThis);
        NoteDailyRewardClaim(Globals.userProfile, dayNo);
    }
}

namespace Numora.Game.Services;

// The first share of an installation is rewarded.
public sealed partial class AdsPopup
{
    private const int DefaultShareReward = 250;
    private const float ClaimDelay = 4;

    private int rewardQty;

    /// <summary>The player has gone to share and has not claimed the reward yet.</summary>
    private bool isRewardPending;

    private static bool IsShareRewarded => PreferenceStore.HasKey(PrefKeys.shareRewardKey);

    public void onBtnClaimClick()
    {
        if (IsShareRewarded)
        {
            return;
        }

        PlayClick();
        isRewardPending = false;
        PreferenceStore.SetInt(PrefKeys.shareRewardKey, Status.YES);
        PreferenceStore.Flush();
        if (AppManager.instance.giveReward(RewardTypes.SHARE) is null)
        {
            AppManager.instance.giveCurrency(rewardQty);
        }

        // The pop-up leaves first, so that the diamonds are seen to land on the board's own counter.
        (Action? onPop, OnPop) = (OnPop, null);
        CloseWith(() => DiamondGrantScreen.Show(
            "REWARD",
            $"You have been rewarded with {rewardQty} Diamonds.",
            rewardQty,
            GameUIManager.instance?.coinImage,
            GameUIManager.instance?.coinText,
            onPop));
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && isRewardPending)
        {
            ShowButtons(canClaim: true);
        }
    }

    private void Share()
    {
        Log.Guard(() => NativeShareOlder.ShareGame());
        if (!IsShareRewarded)
        {
            isRewardPending = true;
            this.Delay(ClaimDelay, () => ShowButtons(canClaim: true));
        }
    }
}

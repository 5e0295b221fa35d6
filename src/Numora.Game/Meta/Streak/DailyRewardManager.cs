/*
 * Carries one day's claim from offer to payment. Opening sets the amounts from the profile's exp,
 * then reads the streak and fills the panel. Either button must first take the shared claim
 * through BeginClaim; the plain one pays at once, the other only once a video reports itself
 * earned. A payment, a refused payment and an unearned video all lead back to loadDailyReward,
 * which decides afresh whether a reward is on offer.
 */
namespace Numora.Game.Meta;

/// <summary>The five-day streak: today's diamonds, doubled for a video, or the time until tomorrow's.</summary>
public sealed partial class DailyRewardManager : GameScreen<DailyRewardData>
{
    private const int rewardMultiRV = 2;
    private const float VideoDelay = 0.2f;

    private readonly RewardStreak _streak = new();

    /// <summary>Open while today's reward waits and no claim is under way.</summary>
    private readonly Claim _claim = new();

    private static AppManager App => AppManager.instance;

    public override void OnBtnBack()
    {
        ReportChoice("close", amount: 0, day: 0);
        base.OnBtnBack();
    }

    protected override void OnOpen()
    {
        // The amounts come first, since StartDay goes on to fill the panel.
        _streak.calculateRewardQty(Globals.userProfile.exp);
        StartDay();
    }

    protected override void OnClose()
    {
        // Drops a video still waiting out VideoDelay, so that it cannot start over a closed
        // screen. The claim it had taken is decided anew by loadDailyReward at the next opening.
        this.CancelDelays();
        timerText.Stop();
    }

    private static void ReportChoice(string choice, int amount, int day) =>
        App.SendProfileEvent("DR", ("dis", choice), ("val1", amount.ToText()), ("val2", day.ToText()));

    private void StartDay()
    {
        _streak.Load();
        loadDailyReward();
    }

    private void loadDailyReward()
    {
        _claim.Open(App.isNewDailyRewardAvailable(false));
        bool isOffered = _claim.IsOpen;
        initRewardPanel();
        (btnClaim.Active, btnClaim.Interactable, _countdown.Active) = (isOffered, isOffered, !isOffered);
        set2xClaimBtn();
        if (!isOffered)
        {
            // Midnight runs StartDay, not just loadDailyReward, because the streak's place must be
            // read again for the new day.
            timerText.CountTo(Clock.Today.AddDays(1), StartDay);
        }
    }

    private void set2xClaimBtn()
    {
        bool hasVideo = _claim.IsOpen && AdsManager.instance.isRewardedVideoAvailable();
        (btnClaim2x.Active, btnClaim2x.Interactable) = (hasVideo, hasVideo);
    }

    private void onVideoAdloaded()
    {
        // A video that loads late brings the second button in, but not during a claim, when both
        // buttons must stay locked.
        if (_claim.IsOpen && !btnClaim2x.Interactable)
        {
            set2xClaimBtn();
        }
    }

    private void onBtnClaimClick()
    {
        if (BeginClaim())
        {
            Pay("claim", multiplier: 1);
        }
    }

    private void onBtnClaim2xClick()
    {
        if (BeginClaim())
        {
            this.Delay(VideoDelay, () => VideoAd.Show(AdPlacements.DailyReward, onVideoAdPop));
        }
    }

    private void onVideoAdPop(bool isEarned)
    {
        if (isEarned)
        {
            Pay("multi", rewardMultiRV);
        }
        else
        {
            loadDailyReward();
        }
    }

    /// <summary>Locks both buttons, and says whether this click is the one that takes the reward.</summary>
    private bool BeginClaim()
    {
        PlayClick();
        (btnClaim.Interactable, btnClaim2x.Interactable) = (false, false);
        return _claim.TryTake();
    }

    private void Pay(string choice, int multiplier)
    {
        // Read before setNextRewardDT moves the streak on. At index 2 with the beginner amount of
        // 100, a doubled claim pays 200 and reports day 3, although the index is 3 by then.
        DailyReward day = _streak.unlockReward;
        int amount = day.itemQty * multiplier;
        if (!_streak.setNextRewardDT(amount))
        {
            loadDailyReward();
            return;
        }

        ReportChoice(choice, amount, day.itemOrder);

        // The panel, the wallet with it, shows the claim once the diamonds have landed.
        DiamondGrantScreen.Show(
            "Daily Reward", $"Congratulations!\n+{amount.ToText()} Diamonds Rewarded!", amount, _wallet, loadDailyReward);
    }
}

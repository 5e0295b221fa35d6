namespace Numora.Game.Meta;

/// <summary>The five-day streak: today's diamonds, doubled for a video, or the time until tomorrow's.</summary>
public sealed partial class DailyRewardManager : GameScreen<DailyRewardData>
{
    private const int rewardMultiRV = 2;
    private const float VideoDelay = 0.2f;

    private readonly RewardStreak _streak = new();

    /// <summary>Whether today's reward waits and no claim is under way.</summary>
    private bool _isOffered;

    private static AppManager App => AppManager.instance;

    public override void OnBtnBack()
    {
        ReportChoice("close", amount: 0, day: 0);
        base.OnBtnBack();
    }

    protected override void OnOpen()
    {
        _streak.calculateRewardQty(Globals.userProfile.exp);
        StartDay();
    }

    protected override void OnClose()
    {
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
        _isOffered = App.isNewDailyRewardAvailable(false);
        initRewardPanel();
        (btnClaim.Active, btnClaim.Interactable, _countdown.Active) = (_isOffered, _isOffered, !_isOffered);
        set2xClaimBtn();
        if (!_isOffered)
        {
            timerText.CountTo(Clock.Today.AddDays(1), StartDay);
        }
    }

    private void set2xClaimBtn()
    {
        bool hasVideo = _isOffered && AdsManager.instance.isRewardedVideoAvailable();
        (btnClaim2x.Active, btnClaim2x.Interactable) = (hasVideo, hasVideo);
    }

    private void onVideoAdloaded()
    {
        if (_isOffered && !btnClaim2x.Interactable)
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
        bool wasOffered = _isOffered;
        (_isOffered, btnClaim.Interactable, btnClaim2x.Interactable) = (false, false, false);
        return wasOffered;
    }

    private void Pay(string choice, int multiplier)
    {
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

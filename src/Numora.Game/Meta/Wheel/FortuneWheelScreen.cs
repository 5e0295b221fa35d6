namespace Numora.Game.Meta;

/// <summary>One spin a day, for a video. The prize is paid when it is drawn, so leaving early loses nothing.</summary>
public sealed partial class FortuneWheelScreen : GameScreen<FortuneWheelScreenData>
{
    private static readonly TimeSpan LastSecondOfDay = new(23, 59, 59);

    /// <summary>Today's spin: open while it waits, taken by the tap on stop, given back by a video that was not watched.</summary>
    private readonly Claim _claim = new();

    private WheelSpin _spin = new();
    private int[] rewardsList = [];
    private int rewardQty;

    public override void OnBtnBack()
    {
        PlayClick();
        CloseWith(() =>
        {
            DiamondFlights.Land(this);
            Data.onPop?.Invoke(rewardQty);
        });
    }

    protected override void OnOpen()
    {
        (_spin, rewardQty) = (new WheelSpin(), 0);
        rewardsList = WheelPrizes.Around(VideoReward.Diamonds);
        bool isAvailable = AppManager.instance.isWheelAvailable();
        _claim.Open(isAvailable);
        ShowReady(isAvailable);
        if (!isAvailable)
        {
            timerText.CountTo(Clock.Today + LastSecondOfDay, OnBtnBack);
        }
    }

    protected override void OnUpdate()
    {
        if (_spin.HasStopped)
        {
            return;
        }

        _spin.Advance(Clock.DeltaTime);
        ShowAngle(_spin.Angle);
        if (_spin.HasStopped)
        {
            ShowPrize();
        }
    }

    private void onBtnWheelStopClick()
    {
        if (!_claim.TryTake())
        {
            return;
        }

        PlayClick();
        stopBtn.Interactable = false;
        VideoAd.Show(AdPlacements.Wheel, onVideoAdPop);
    }

    private void onVideoAdPop(bool isEarned)
    {
        _claim.Open(!isEarned);
        stopBtn.Interactable = !isEarned;
        if (isEarned)
        {
            ShowSpinning();
            makeWheelStop();
        }
    }

    private void makeWheelStop()
    {
        int finalAngle = Chance.Range(0, WheelPrizes.SectorCount) * WheelPrizes.SectorAngle;
        _spin.StopAt(finalAngle);
        rewardQty = rewardsList[WheelPrizes.SectorAt(finalAngle)];
        AppManager.instance.availWheelReward(rewardQty);

        // Paid at once, so that leaving early loses nothing, but seen only once it has flown to the wallet.
        DiamondFlights.TakeOff(this, rewardQty);
    }
}

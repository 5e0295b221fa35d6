/*
 * Lets the player pick a rescuing power-up and passes its code to Data.onPop as the dialog closes,
 * or PowerUpTypes.Non on going back. OnOpen refreshes the offers, and OnOffer then either closes
 * with the choice or opens the shop. The shop and a rewarded video both lead back to onScreenPop,
 * which measures the offers against the new balance.
 */
namespace Numora.Game.Board;

/// <summary>Offers the power-ups when no move is left. It only reports the choice; paying comes with the use.</summary>
public sealed partial class PowerUpDestroyDialog : GameScreen<PowerUpDestroyDialogData>
{
    private const float SeenAfterSeconds = 0.5f;

    public override void OnBtnBack()
    {
        PlayClick();
        pop(PowerUpTypes.Non);
    }

    protected override void OnOpen()
    {
        // Runs before the calls below, because ArrangeOffers sorts by Active and ShowMeans
        // compares Price. The price depends on Data.maxExp, so it is fetched anew at each opening.
        foreach (RescueOffer offer in _offers)
        {
            offer.Active = offer.Look.IsAvailable;
            offer.Price = AppManager.instance.getPowerUpCost(Data.maxExp, offer.Look.Code);
        }

        videoBtn.Text = VideoReward.Label;
        ArrangeOffers();
        ShowMeans();
        PlayIntro();
        this.Delay(SeenAfterSeconds, MarkAsSeen);
    }

    private static void MarkAsSeen()
    {
        if (PreferenceStore.GetInt(PrefKeys.HandOnPowerUpDialog, Status.NO) < 0)
        {
            PreferenceStore.SetInt(PrefKeys.HandOnPowerUpDialog, Status.YES);
        }
    }

    private static void Push(ScreenType screen, object data)
    {
        PlayClick();
        ScreensManager.instance.pushScreen(screen, data);
    }

    private static void onBtnHelpClick() => Push(ScreenType.PowerupsHelpScreen, new PowerupsHelpScreenData());

    private void ShowMeans()
    {
        // An offer beyond the balance looks disabled; choosing it leads to the shop.
        foreach (RescueOffer offer in _offers)
        {
            // Must agree with the test in OnOffer: at a price of 100, a balance of 99 looks
            // disabled and 100 does not.
            offer.LooksDisabled = Globals.userProfile.stars < offer.Price;
        }

        videoBtn.Active = AdsManager.instance.isRewardedVideoAvailable();
    }

    private void onBtnPowerupDestroy() => OnOffer(PowerUpTypes.HAMMER);

    private void onBtnPowerupSwap() => OnOffer(PowerUpTypes.SWAP);

    private void onBtnPowerupShuffle() => OnOffer(PowerUpTypes.SHUFFLE);

    private void onBtnPowerupBomb() => OnOffer(PowerUpTypes.BOMB);

    /// <summary>
    /// Build calls this for each look in PowerUpLook.Rescuers, so a rescuer added there without a
    /// case here makes Build throw.
    /// </summary>
    private Action ButtonOf(int powerUpType) => powerUpType switch
    {
        PowerUpTypes.HAMMER => onBtnPowerupDestroy,
        PowerUpTypes.SWAP => onBtnPowerupSwap,
        PowerUpTypes.SHUFFLE => onBtnPowerupShuffle,
        PowerUpTypes.BOMB => onBtnPowerupBomb,
        _ => throw new ArgumentOutOfRangeException(nameof(powerUpType), powerUpType, "No offer sells it."),
    };

    /// <summary>A power-up that the player can pay for is chosen; for one too dear, the shop opens.</summary>
    private void OnOffer(int powerUpType)
    {
        RescueOffer offer = _offers.First(offer => offer.Look.Code == powerUpType);
        // The balance is read at the tap itself, and one that exactly meets the price is enough.
        if (Globals.userProfile.stars >= offer.Price)
        {
            pop(offer.Look.Code);
        }
        else
        {
            onBtnShopOpen();
        }
    }

    private void onBtnShopOpen() => Push(ScreenType.ShopManager, new ShopData(onScreenPop));

    private void onBtnVideoAdClick() => Push(ScreenType.VideoAd, new VideoAdData(onVideoAdPop, AdPlacements.OnGameOverPU));

    private void onVideoAdPop(bool isGiveReward)
    {
        // Without a reward nothing is shown or refreshed; with one, onScreenPop is handed on as
        // the callback.
        if (isGiveReward)
        {
            VideoReward.Show(_wallet, onScreenPop);
        }
    }

    private void onScreenPop()
    {
        ShowMeans();
        // Does nothing when there is no current game or it has no display.
        GameCore.Instance?.Display?.initUserProgress();
    }

    /// <summary>
    /// The code is reported from the callback given to CloseWith, and a null onPop is skipped.
    /// </summary>
    private void pop(int powerUpType) => CloseWith(() => Data.onPop?.Invoke(powerUpType));
}

namespace Numora.Game.Meta;

/// <summary>Lets a seasoned player buy a bigger first block for a new game. The first offer is free.</summary>
public sealed partial class BlockSelectionScreen : GameScreen<BlockSelectionScreenData>
{
    private const int FreeOffer = 0;

    private int selectedIndex;

    public override void OnBtnBack()
    {
        PlayClick();
        pop(FreeOffer);
    }

    protected override void OnOpen()
    {
        _wallet.Refresh();
        LayOutOffers();
        ShowAffordable();
        startSelectedBlockAnim(FreeOffer);
        videoAdBtn.Text = VideoReward.Label;
        onVideoAdloaded();
    }

    protected override void OnClose() => this.CancelDelays();

    private void onBlockClick(int index)
    {
        PlayClick();
        startSelectedBlockAnim(index);
    }

    private void onBtnPlay()
    {
        PlayClick();
        if (CanPay(selectedIndex))
        {
            pop(selectedIndex);
        }
        else
        {
            OpenShop();
        }
    }

    private bool CanPay(int index) => index == FreeOffer || Globals.userProfile.stars >= Data.blocksCost[index];

    // The payment is part of the closing, so it cannot be taken twice.
    private void pop(int index) => CloseWith(() =>
    {
        if (index != FreeOffer)
        {
            AppManager.instance.StartUpPowerUpUsed(Data.blocksCost[index], Data.blocksExp[index]);
        }

        Data.onPop?.Invoke(Data.blocksExp[index]);
    });

    private void onShopClick()
    {
        PlayClick();
        OpenShop();
    }

    private void OpenShop() => ScreensManager.instance.pushScreen(ScreenType.ShopManager, new ShopData(updateScreenUi));

    private void onBtnVideoAdClick()
    {
        PlayClick();
        ScreensManager.instance.pushScreen(ScreenType.VideoAd, new VideoAdData(onVideoAdPop, AdPlacements.BlockSelection));
    }

    private void onVideoAdPop(bool isEarned)
    {
        if (isEarned)
        {
            VideoReward.Show(_wallet, updateScreenUi);
        }
    }

    private void updateScreenUi()
    {
        _wallet.Refresh();
        ShowAffordable();
        GameUIManager.instance?.initUserProgress();
        onVideoAdloaded();
    }

    private void onVideoAdloaded() => videoAdBtn.Active = videoAdsBtnNoti.checkVideoAdAndShowFree();
}

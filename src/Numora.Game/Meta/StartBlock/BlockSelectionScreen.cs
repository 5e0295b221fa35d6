namespace Numora.Game.Meta;

/// <summary>Lets a seasoned player buy a bigger first block for a new game. The first offer is free.</summary>
public sealed partial class BlockSelectionScreen : GameScreen<BlockSelectionScreenData>
{
    private const int FreeOffer = 0;

    /// <summary>The offer that the outline and the halo mark.</summary>
    internal int selectedIndex { get; private set; }

    /// <summary>An offer chosen beyond the balance, to be selected once the shop has paid for it.</summary>
    private int? _wanted;

    public override void OnBtnBack()
    {
        PlayClick();
        pop(FreeOffer);
    }

    protected override void OnOpen()
    {
        _wanted = null;
        LayOutOffers();
        ShowAffordable();
        startSelectedBlockAnim(FreeOffer);
        videoAdBtn.Text = VideoReward.Label;
        onVideoAdloaded();
    }

    protected override void OnClose() => this.CancelDelays();

    /// <summary>An offer that looks disabled is not selected: it leads to the shop, as its looks say.</summary>
    private void onBlockClick(int index)
    {
        PlayClick();
        if (CanPay(index))
        {
            startSelectedBlockAnim(index);
        }
        else
        {
            _wanted = index;
            OpenShop();
        }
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
        ShowAffordable();
        if (_wanted is { } wanted && CanPay(wanted))
        {
            startSelectedBlockAnim(wanted);
        }

        _wanted = null;
        GameUIManager.instance?.initUserProgress();
        onVideoAdloaded();
    }

    private void onVideoAdloaded() => videoAdBtn.Active = videoAdsBtnNoti.checkVideoAdAndShowFree();
}

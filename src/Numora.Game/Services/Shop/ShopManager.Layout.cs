/*
 * Builds the shop's page and turns products into its rows. Build must have run before anything
 * else here, since it creates the list and the restore button that the other members use. TryFill
 * then calls populateLVShop on each refill, which decides whether the restore button shows, fits
 * the list into the room left over, and adds a row for each entry of iapProducts in that order.
 */
namespace Numora.Game.Services;

public sealed partial class ShopManager
{
    private const float WalletRoom = 128;
    private const float RestoreRoom = 144;

    private static readonly SKColor FreeRed = new(253, 21, 21);

    private readonly Wallet _wallet = new() { Anchor = Anchors.Top, Y = -4 };
    private ListViewManager listViewShop = null!;
    private KitButton btnRestore = null!;

    /// <summary>
    /// The wallet and the restore button take 128 + 144 = 272 from the page's height, but only 128
    /// while the button is inactive.
    /// </summary>
    private float ListHeight => ((PageFrame)Layout).Content.Height - WalletRoom - (btnRestore.Active ? RestoreRoom : 0);

    protected override Node Build()
    {
        var page = new PageFrame("SHOP", OnBtnBack, hasBanner: false);
        listViewShop = new ListViewManager(page.Content.Size, () => new ShopRow(), spacing: 28);
        (listViewShop.Anchor, listViewShop.Y) = (Anchors.Top, -WalletRoom);
        btnRestore = Buttons.Quiet(StoreTexts.RestoreTitle, onBtnRestoreClick);
        (btnRestore.Anchor, btnRestore.Y) = (Anchors.Bottom, (RestoreRoom - Metrics.Target) / 2);
        page.Content.AddRange(_wallet, listViewShop, btnRestore);
        return page;
    }

    /// <summary>
    /// Starts from the row of a diamond pack and overrides what differs for the other types. The
    /// count moves only when a pack is described, so ad-free and video rows use up no picture; with
    /// three pictures, the fourth pack would get index 3 % 3 = 0, the first one again.
    /// </summary>
    private static ListViewItemDesc Describe(IAPProductDef product, ref int packsSoFar)
    {
        var row = new ListViewItemDesc
        {
            hiddenField1 = product.productId,
            leftText1 = Wallet.Format(product.qty),
            leftText2 = product.name,
            rightImage1Sprite = Pictures.Diamond,
            rightBtnText = product.localPrice,
            leftBannerText = product.tag ?? "",
        };
        string counter = AppManager.instance.getVideoAdCounter();
        return product.type switch
        {
            IAPProductType.ADFREE => row with
            {
                leftText1 = "Ad Free",
                leftText2 = product.name == "Ad Free" ? StoreTexts.AdFreeBenefit : product.name,
                leftImage1Sprite = Pictures.NoAds,
                rightImage1Sprite = BlockArt.Crown,
                leftBannerText = "",
            },
            IAPProductType.VIDEOAD => row with
            {
                leftImage1Sprite = Pictures.VideoScreen,
                leftBannerColor = FreeRed,
                rightBtnText = "",
                rightBtnColor = Palette.Accent,
                notiText = counter,
                notiImageStatus = counter is not ("Free" or "FREE"),
            },
            _ => row with { leftImage1Sprite = Pictures.DiamondPacks[packsSoFar++ % Pictures.DiamondPacks.Count] },
        };
    }

    private void populateLVShop()
    {
        // Comes before the height, because ListHeight reads whether this button is active.
        btnRestore.Active = Globals.userProfile.isAddFree != Status.YES;
        listViewShop.Height = ListHeight;
        listViewShop.initListviewManager(iapProducts.Count, isDelayUsed: false);
        listViewShop.OnRightBtnClick += (_, productId) => lvShopBtnClickHandler(productId);
        int packs = 0;
        foreach (IAPProductDef product in iapProducts)
        {
            listViewShop.addItem(Describe(product, ref packs));
        }
    }
}

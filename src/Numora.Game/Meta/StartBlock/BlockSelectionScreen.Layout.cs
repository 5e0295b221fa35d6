/*
 * Builds the dialog of starting blocks and marks the chosen one. The frame is made once, but the
 * offers are laid out again at each opening, then dimmed or lit by the balance, and then one is
 * selected. Blocks, buttons, exponents and prices are matched by index, so their order must agree.
 * One outline and one halo serve all offers: the outline becomes a child of the chosen block,
 * while the halo stays behind the offers and is moved to it.
 */
namespace Numora.Game.Meta;

public sealed partial class BlockSelectionScreen
{
    private const int OffersInRow = 4;
    private const float BlockSide = 148;
    private const float scaleUp = 1.15f;

    /// <summary>The halo waits until the dialog has grown to its size.</summary>
    private const float FirstHaloDelay = 0.5f;

    private readonly Wallet _wallet;
    private readonly KitButton videoAdBtn;
    private readonly FreeNotiAnimation videoAdsBtnNoti = new();
    private readonly Column _offers = new(spacing: 20);
    private readonly List<BlockDummy> blocks = [];
    internal List<KitButton> offerButtons { get; } = [];
    private readonly Rays spinnerImageRect = new(340, Palette.Gold) { TurnTime = 8, Active = false };

    private readonly Box blockOutlineImage = new()
    {
        Size = new Vector2(BlockSide + 18),
        Radius = 38,
        Color = SKColors.Transparent,
        EdgeColor = Palette.Text,
        EdgeWidth = 5,
    };

    public BlockSelectionScreen()
    {
        // The wallet and the button are made here because a field initializer cannot refer to the
        // instance's own handlers.
        _wallet = new Wallet(onShopClick);
        videoAdBtn = Buttons.Plain("", onBtnVideoAdClick, width: 400)
            .WithIcon(Icons.Video, Palette.Lilac)
            .WithIcon(Pictures.Diamond, size: 44, after: true);
        videoAdBtn.Add(new Node { Anchor = Anchors.TopRight, X = -36, Children = [videoAdsBtnNoti] });
        // Loading and expiry share one handler, which asks again whether a video is there and
        // shows or hides the button.
        this.Listen(EvtType.VideoAdLoaded, onVideoAdloaded);
        this.Listen(EvtType.VideoAdExpired, onVideoAdloaded);
    }

    protected override Node Build() => new DialogCard("HEAD START", onClose: OnBtnBack)
    {
        Labels.Quiet("Choose the block to start from"),
        _wallet,
        new Column { new Node { spinnerImageRect }, _offers },
        Buttons.Primary("PLAY", onBtnPlay).WithIcon(Icons.Play),
        videoAdBtn,
    };

    private void LayOutOffers()
    {
        // The outline is taken to safety from the offers of an earlier opening.
        spinnerImageRect.Add(blockOutlineImage);
        _offers.DestroyChildren();
        // The old blocks went with their buttons, so both lists are emptied before they are
        // filled, or old entries would shift the indexes.
        blocks.Clear();
        blocks.AddRange(Data.blocksExp.Select(exp => new BlockDummy(BlockSide, exp) { Y = 30 }));
        offerButtons.Clear();
        offerButtons.AddRange(blocks.Select(BuildOffer));
        // Six offers make a row of four and a row of two.
        _offers.AddRange(offerButtons.Chunk(OffersInRow).Select(row => new Row(spacing: 8) { Children = row }));
    }

    /// <summary>
    /// Offers that the balance does not cover look disabled, and choosing one leads to the shop. A dimmed block writes its
    /// value in light letters, which stay readable where its own dark ones would sink into the dark page.
    /// </summary>
    private void ShowAffordable()
    {
        foreach ((int index, KitButton offer) in offerButtons.Index())
        {
            // The first offer is free and so never looks disabled, whatever the balance.
            offer.LooksDisabled = !CanPay(index);
            int exp = Data.blocksExp[index];
            BlockTheme look = ThemeManager.GetBlockTheme(exp);
            // The theme is set in both cases, so an offer that becomes affordable after a purchase
            // gets its own letters back.
            blocks[index].Set(exp, offer.LooksDisabled ? look with { textColor = Palette.Text } : look, hideText: false);
        }
    }

    /// <summary>
    /// The index is kept by the click handler and also looks up the price, so there must be a price
    /// for each exponent.
    /// </summary>
    private KitButton BuildOffer(BlockDummy block, int index)
    {
        var offer = new KitButton(new Vector2(192, 256), () => onBlockClick(index));
        offer.Face.AddRange(block, new DiamondAmount(Data.blocksCost[index].ToText(), size: 36) { Y = -96 });
        return offer;
    }

    /// <summary>
    /// Marks an offer as chosen without checking the price; callers do that first. Growing blocks
    /// are stopped and set back to 1 before the new one grows, so the previous choice does not stay
    /// enlarged.
    /// </summary>
    private void startSelectedBlockAnim(int index)
    {
        selectedIndex = index;
        foreach (BlockDummy block in blocks)
        {
            block.CancelTweens();
            block.Scale = 1;
        }

        blocks[index].Add(blockOutlineImage);
        blocks[index].ScaleTo(scaleUp, 0.4f, Ease.OutBack);
        if (spinnerImageRect.Active)
        {
            PlaceHalo();
        }
        else
        {
            // PlaceHalo reads the selected index when it runs. If the player goes from offer 0 to
            // offer 2 within the half second, both pending calls put the halo on 2.
            this.Delay(FirstHaloDelay, PlaceHalo);
        }
    }

    /// <summary>
    /// World positions are used because the halo and the block have different parents, so their
    /// local positions cannot be compared.
    /// </summary>
    private void PlaceHalo() =>
        (spinnerImageRect.WorldPosition, spinnerImageRect.Active) = (blocks[selectedIndex].WorldPosition, true);
}

/*
 * Builds the dialog around an initially empty column of product slots. `initBtns` fills that
 * column whenever a product list is at hand, and each slot's buy button calls `OnBtnClick` with
 * its own product.
 */
namespace Numora.Game.Services;

public sealed partial class AdFreeSubscriptionScreen
{
    private const string SubscriptionNotice =
        "1 Month subscription is an auto-renewable subscription. Subscription is renewed unless turned off at least 24 hours "
        + "before the period ends. Account will be charged for renewal as well. "
        + "You may turn it off in the subscriptions of your store account.";

    private readonly Column _slots = new(spacing: 28);

    protected override Node Build() => new DialogCard("VIP AD FREE", onClose: OnBtnBack, spacing: 28)
    {
        new Picture(Pictures.NoAds, 220),
        Labels.Prose(StoreTexts.AdFreeBenefit),
        _slots,
        Labels.Quiet(SubscriptionNotice, size: 30),
        new Column(spacing: 0) { Buttons.Quiet(StoreTexts.RestoreTitle, onBtnRestoreClick), Links.PolicyButtons() },
    };

    /// <summary>Gives each product a slot, and tells whether there is any.</summary>
    private bool initBtns(List<IAPProductDef> products)
    {
        // Clears the column first, because it can be filled twice in one visit: from the list
        // already at hand, then from the fetched one. The result tells the caller whether it still
        // has to fetch or report that nothing is for sale.
        _slots.DestroyChildren();
        _slots.AddRange(products.Select(Slot));
        return products.Count > 0;
    }

    private Panel Slot(IAPProductDef product)
    {
        KitButton buy = Buttons.Primary(product.localPrice, () => OnBtnClick(product), width: 252, height: 120);
        (buy.Anchor, buy.X) = (Anchors.Right, -28);
        // The diamond line shows only for a product that brings diamonds, so a `discQty` of 0
        // doesn't appear as "+0".
        var texts = new Column(spacing: 4)
        {
            new Label(product.name, 50, Palette.Text) { Anchor = Anchors.Left, MaxWidth = 440 },
            new DiamondAmount($"+{Wallet.Format(product.discQty)}", 38) { Anchor = Anchors.Left, Active = product.discQty > 0 },
        };
        (texts.Anchor, texts.X) = (Anchors.Left, 40);
        var banner = new Ribbon(product.tag ?? "", Palette.Accent) { Anchor = Anchors.TopLeft, Position = new Vector2(24) };
        // Products without a tag get an empty text, and the ribbon is switched off so that no
        // blank strip shows.
        banner.Active = banner.Text.Length > 0;
        return new Panel(DialogCard.InnerWidth, 180) { Children = [texts, buy, banner] };
    }
}

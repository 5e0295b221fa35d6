/*
 * Shows a receipt for one product and passes the player's choice to the callback given by
 * LocalStore. The sheet does not close itself when answered: LocalStore.Answer clears the offer,
 * closes the sheet and then books or refuses the purchase.
 */
namespace Numora.StandIns;

/// <summary>Asks the player to confirm or cancel a test purchase.</summary>
internal sealed class PurchaseSheet : SystemSheet
{
    private readonly Action<bool> _answer;

    public PurchaseSheet(StoreProduct product, Action<bool> answer) : base("Test purchase")
    {
        _answer = answer;
        Content.AddRange(
            Receipt(product),
            Labels.Quiet("It costs nothing, and no payment is asked for.", ContentWidth, size: 38),
            Buttons.Primary("Confirm", () => answer(true), ContentWidth),
            Buttons.Quiet("Cancel", OnBackKey));
    }

    /// <summary>
    /// The Cancel button comes here too, so both ways out give the answer false and the store
    /// reports the purchase as cancelled by the user.
    /// </summary>
    public override void OnBackKey() => _answer(false);

    private static Panel Receipt(StoreProduct product)
    {
        // The test store has no listings of its own, so it borrows the names from the game's shop.
        string name = DatabaseManager.instance.GetIAPProductById(product.Id)?.name ?? product.Id;
        // Only consumables are shown as diamond packs; every other kind, subscriptions included,
        // gets the emblem and text for removing banners and breaks.
        bool isPack = product.Kind == StoreProductKind.Consumable;
        Node picture = isPack ? new Picture(Pictures.Diamond, 112) : Badges.Emblem(Icons.Prohibit, Palette.Stop, 128);
        Label title = Labels.Strong(name, 52);
        Label kind = Labels.Quiet(isPack ? "Diamond pack" : "No banners or breaks");
        Label price = Labels.Strong("Free", 52, Palette.Go);
        (title.MaxWidth, title.Anchor, kind.Anchor) = (540, Anchors.Left, Anchors.Left);
        (price.Anchor, price.X) = (Anchors.Right, -44);
        var listing = new Row(spacing: 32) { picture, new Column(spacing: 0) { title, kind } };
        (listing.Anchor, listing.X) = (Anchors.Left, 40);
        return new Panel(ContentWidth, 208) { Color = Palette.Page, Children = [listing, price] };
    }
}

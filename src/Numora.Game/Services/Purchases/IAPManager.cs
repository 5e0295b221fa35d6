namespace Numora.Game.Services;

/// <summary>The game's side of the store: registers the products, starts purchases, delivers them and restores ad-free.</summary>
public sealed partial class IAPManager : IStoreListener
{
    private static readonly CatalogEntry[] Catalog =
    [
        new("vorenta1", StoreProductKind.NonConsumable),
        new("vorenta2", StoreProductKind.Consumable),
        new("vorenta3", StoreProductKind.Consumable),
        new("vorenta4", StoreProductKind.Consumable),
        new("vorenta5", StoreProductKind.Consumable),
        new("vorenta6", StoreProductKind.Consumable),
        new("vorenta7", StoreProductKind.Consumable),
    ];

    private IStoreController? controller;
    private Order? _order;

    public static IAPManager instance => Singletons.GetOrCreate(static () => new IAPManager());

    /// <summary>Without a profile that can be saved, nothing is delivered; the store keeps the purchase for later.</summary>
    private static bool CanSaveProfile => Globals.HasProfile && !AppManager.IsPlayerForgotten;

    public bool IsInitialized() => controller is not null;

    public void InitializeIAP()
    {
        if (IsInitialized())
        {
            Log.Info("The store is ready already");
        }
        else
        {
            PlatformServices.Store.Initialize(Catalog, this);
        }
    }

    public void OnInitialized(IStoreController controller)
    {
        this.controller = controller;
        RestoreAdFreeSubscriptionsAndNonConsumable();
    }

    public void OnInitializeFailed(string reason) => Log.Warning($"The store did not start: {reason}");

    /// <summary>The store's product, or null when it has none of this id or is not ready.</summary>
    public StoreProduct? FindProduct(string productId) => controller?.Products.FirstOrDefault(product => product.Id == productId);

    /// <summary>The store's own price text, or "" when it does not offer the product.</summary>
    public string GetProductPriceFromStore(string productId)
    {
        StoreProduct? product = FindProduct(productId);
        if (product is null && IsInitialized())
        {
            Log.Warning($"The store does not know the product {productId}");
        }

        return product is { IsAvailable: true } ? product.LocalizedPrice : "";
    }

    /// <summary>Asks the ready store to sell a product. The callback is answered once, and only by this purchase.</summary>
    public void InitiatePurchase(IAPProductDef row, StatusCallBackDelegate callback)
    {
        IStoreController store = controller ?? throw new InvalidOperationException("The store is not ready.");
        _order = new Order(row, callback, Globals.purchaseFromSpecialOffer);
        DatabaseManager.instance.SaveOrder(new PurchaseOrder
        {
            ProductId = row.productId,
            Row = Json.Write(row),
            IsSpecialOffer = _order.IsSpecialOffer,
        });
        store.Purchase(row.productId);
    }

    public void OnPurchaseFailed(string productId, PurchaseFailureReason reason)
    {
        Log.Warning($"PURCHASE FAILED {reason}");
        if (reason != PurchaseFailureReason.DuplicateTransaction)
        {
            TakeOrder(productId)?.Answer(
                reason == PurchaseFailureReason.UserCancelled ? Constants.UserCancelled : Constants.Failure);
            DatabaseManager.instance.DropOrder(productId);
        }
    }

    /// <summary>
    /// Ends the purchase under way, if it is one of this product; else the order that an earlier run left, which no
    /// screen waits for any more.
    /// </summary>
    private Order? TakeOrder(string productId)
    {
        if (_order is not { } order || order.Row.productId != productId)
        {
            return DatabaseManager.instance.FindOrder(productId) is { } stored && Json.TryRead<IAPProductDef>(stored.Row) is { } row
                ? new Order(row, Callback: null, stored.IsSpecialOffer)
                : null;
        }

        _order = null;
        return order;
    }

    /// <summary>A purchase that a screen asked for, with the row as the player saw it.</summary>
    private sealed record Order(IAPProductDef Row, StatusCallBackDelegate? Callback, bool IsSpecialOffer)
    {
        public void Answer(int status)
        {
            if (Callback is { } callback)
            {
                Log.Guard(() => callback(status));
            }
        }
    }
}

namespace Numora.Game.Platform;

/// <summary>The store that sells the game's products. Every callback arrives on the main thread.</summary>
public interface IStoreService
{
    /// <summary>Registers the catalogue. Once ready, the store reports again every purchase that was never finished.</summary>
    void Initialize(IReadOnlyList<CatalogEntry> catalog, IStoreListener listener);
}

/// <summary>What the store tells the game.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller);

    void OnInitializeFailed(string reason);

    void HandlePurchase(StorePurchase purchase);

    void OnPurchaseFailed(string productId, PurchaseFailureReason reason);
}

/// <summary>The store, once it is ready.</summary>
public interface IStoreController
{
    /// <summary>The registered products as they are now, in the catalogue's order.</summary>
    IReadOnlyList<StoreProduct> Products { get; }

    /// <summary>Shows the store's own purchase dialog; the outcome reaches the <see cref="IStoreListener"/>.</summary>
    void Purchase(string productId);

    /// <summary>Confirms that a purchase has been delivered, so that the store stops reporting it.</summary>
    void Finish(string transactionId);

    /// <summary>The player's subscription to a product, or null when the store knows of none.</summary>
    SubscriptionDetails? GetSubscription(string productId);
}

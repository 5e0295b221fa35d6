/*
 * Holds the values that pass between the game and its store: catalogue entries go in, and
 * products, purchases and subscriptions come back.
 */
namespace Numora.Game.Platform;

public enum StoreProductKind
{
    Consumable,
    NonConsumable,
    Subscription,
}

public enum PurchaseFailureReason
{
    UserCancelled,
    ProductUnavailable,
    PaymentDeclined,
    ExistingPurchasePending,
    DuplicateTransaction,
}

public readonly record struct CatalogEntry(string Id, StoreProductKind Kind);

/// <summary>
/// Does not follow later changes; read IStoreController.Products again for current ownership or
/// price.
/// </summary>
public sealed record StoreProduct(string Id, StoreProductKind Kind, bool IsAvailable, bool IsOwned, string LocalizedPrice);

/// <summary>A purchase that has been paid for.</summary>
public sealed record StorePurchase(string TransactionId, string ProductId);

public sealed record SubscriptionDetails(
    string ProductId, DateTime PurchaseDate, DateTime ExpiryDate, bool IsExpired, bool IsCancelled);

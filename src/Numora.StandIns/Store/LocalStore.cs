namespace Numora.StandIns;

/// <summary>A store whose purchases are tests and cost nothing.</summary>
public sealed class LocalStore : IStoreService, IStoreController
{
    private IReadOnlyList<CatalogEntry> _catalog = [];
    private IStoreListener? _listener;
    private PurchaseSheet? _sheet;

    public StoreLedger Ledger
    {
        get => field ??= StoreLedger.Load();
        private set;
    }

    /// <summary>The product whose purchase waits for the player's answer.</summary>
    public StoreProduct? Offered { get; private set; }

    public bool FailsToStart { get; set; }

    /// <summary>Raised as the store hands the game a purchase to deliver, at the start as well as after a sheet.</summary>
    public event Action<StorePurchase>? Handing;

    /// <summary>Makes every confirmed purchase fail for this reason.</summary>
    public PurchaseFailureReason? FailsWith { get; set; }

    /// <summary>Products that are registered but cannot be bought.</summary>
    public HashSet<string> Unavailable { get; } = [];

    /// <summary>The store's own price texts. Where it has none, the game shows those of its server.</summary>
    public Dictionary<string, string> Prices { get; } = [];

    public IReadOnlyList<StoreProduct> Products => [.. _catalog.Select(Describe)];

    public void Initialize(IReadOnlyList<CatalogEntry> catalog, IStoreListener listener)
    {
        (_catalog, _listener) = (catalog, listener);
        MainThread.Post(() =>
        {
            if (FailsToStart)
            {
                listener.OnInitializeFailed("PurchasingUnavailable");
                return;
            }

            listener.OnInitialized(this);
            Ledger.Unfinished.ToList().ForEach(Hand);
        });
    }

    public void Purchase(string productId)
    {
        StoreProduct? product = Products.FirstOrDefault(candidate => candidate.Id == productId);
        if (product is not { IsAvailable: true })
        {
            Refuse(productId, PurchaseFailureReason.ProductUnavailable);
        }
        else if (Offered is not null)
        {
            Refuse(productId, PurchaseFailureReason.ExistingPurchasePending);
        }
        else
        {
            Offered = product;
            _sheet = new PurchaseSheet(product, Answer);
            _sheet.Open();
        }
    }

    public void Finish(string transactionId) =>
        Record(ledger => ledger.Unfinished.RemoveAll(purchase => purchase.TransactionId == transactionId));

    public SubscriptionDetails? GetSubscription(string productId) =>
        Ledger.Subscriptions.TryGetValue(productId, out SubscriptionDetails? details)
            ? details with { IsExpired = details.ExpiryDate < Clock.Now }
            : null;

    /// <summary>The player's answer to the purchase that is on offer.</summary>
    public void Answer(bool isConfirmed)
    {
        if (Offered is not { } product)
        {
            return;
        }

        Offered = null;
        _sheet?.Close();
        var purchase = new StorePurchase(Guid.NewGuid().ToString(), product.Id);
        if ((isConfirmed ? FailsWith : PurchaseFailureReason.UserCancelled) is { } reason)
        {
            Refuse(product.Id, reason);
        }
        else if (Record(ledger => Book(ledger, product.Kind, purchase)))
        {
            MainThread.Post(() => Hand(purchase));
        }
        else
        {
            Refuse(product.Id, PurchaseFailureReason.PaymentDeclined);
        }
    }

    private static void Book(StoreLedger ledger, StoreProductKind kind, StorePurchase purchase)
    {
        ledger.Unfinished.Add(purchase);
        if (kind != StoreProductKind.Consumable)
        {
            ledger.Owned.Add(purchase.ProductId);
        }

        if (kind == StoreProductKind.Subscription)
        {
            ledger.Subscriptions[purchase.ProductId] =
                new SubscriptionDetails(purchase.ProductId, Clock.Now, Clock.Now.AddMonths(1), false, false);
        }
    }

    private void Hand(StorePurchase purchase)
    {
        Handing?.Invoke(purchase);
        _listener?.HandlePurchase(purchase);
    }

    private StoreProduct Describe(CatalogEntry entry) => new(
        entry.Id,
        entry.Kind,
        IsAvailable: !Unavailable.Contains(entry.Id),
        IsOwned: Ledger.Owned.Contains(entry.Id),
        Prices.GetValueOrDefault(entry.Id, ""));

    private void Refuse(string productId, PurchaseFailureReason reason) =>
        MainThread.Post(() => _listener?.OnPurchaseFailed(productId, reason));

    /// <summary>Changes the ledger; a change that cannot be saved has not happened.</summary>
    private bool Record(Action<StoreLedger> change)
    {
        try
        {
            change(Ledger);
            Ledger.Save();
            return true;
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            Log.Warning($"The test store's ledger cannot be saved: {exception.Message}");
            Ledger = StoreLedger.Load();
            return false;
        }
    }
}

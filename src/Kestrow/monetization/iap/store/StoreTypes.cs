namespace Kestrow.Monetization.Iap.Store;

/// <summary>The kind of a store product.</summary>
public enum ProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}

/// <summary>Why the store refused or lost a purchase.</summary>
public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}

/// <summary>Why the store could not start.</summary>
public enum InitializationFailureReason
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}

/// <summary>The listener's answer to a reported purchase: finished now, or kept by the store until confirmed.</summary>
public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}

/// <summary>What the store shows of a product: its price text as the store formats it, the currency and the price.</summary>
public sealed record ProductMetadata(string LocalizedPriceString, string IsoCurrencyCode, decimal LocalizedPrice);

/// <summary>A product as the store knows it; <see cref="TransactionId"/> is that of the purchase being reported.</summary>
public sealed class StoreProduct(string id, ProductType type, ProductMetadata metadata)
{
    public string Id { get; } = id;

    public ProductType Type { get; } = type;

    public ProductMetadata Metadata { get; } = metadata;

    public bool AvailableToPurchase { get; init; } = true;

    public string TransactionId { get; set; } = "";
}

/// <summary>A purchase the store reports: the product, carrying the purchase's transaction id.</summary>
public sealed class PurchaseEventArgs(StoreProduct purchasedProduct) : EventArgs
{
    public StoreProduct PurchasedProduct { get; } = purchasedProduct;
}

/// <summary>The started store: its products, starting a purchase and finishing one that was answered pending.</summary>
public interface IStoreController
{
    IReadOnlyList<StoreProduct> Products { get; }

    StoreProduct? WithId(string id);

    void InitiatePurchase(StoreProduct product);

    void ConfirmPendingPurchase(StoreProduct product);
}

/// <summary>Store-specific extras; this store can hand over its owned products again.</summary>
public interface IStoreExtensionProvider
{
    /// <summary>Reports every owned non-consumable again through the purchase callback; the callback hears whether it ran.</summary>
    void RestoreTransactions(Action<bool> callback);
}

/// <summary>What the store calls back.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller, IStoreExtensionProvider extensions);

    void OnInitializeFailed(InitializationFailureReason reason);

    PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs purchaseEvent);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason);

    /// <summary>The store took the purchase but waits for an approval; it calls back through the purchase later.</summary>
    void OnPurchaseDeferred(StoreProduct product);
}

/// <summary>The purchasing package: started with a listener and the products to sell.</summary>
public interface IPurchasingStore
{
    void Initialize(IStoreListener listener, IReadOnlyList<(string Id, ProductType Type)> products);
}

public sealed class PurchaseFailedArgs(StoreProduct product, PurchaseFailureReason failureReason) : EventArgs
{
    public StoreProduct Product { get; } = product;

    public PurchaseFailureReason FailureReason { get; } = failureReason;
}

public sealed class StoreInitializedArgs(IStoreController storeController, IStoreExtensionProvider storeExtensionProvider) : EventArgs
{
    public IStoreController StoreController { get; } = storeController;

    public IStoreExtensionProvider StoreExtensionProvider { get; } = storeExtensionProvider;
}

namespace Kestrow.Monetization.Iap.Store.Model;

/// <summary>Store-specific extras; this store can hand over its owned products again.</summary>
public interface IStoreExtensionProvider
{
    /// <summary>Reports every owned non-consumable again through the purchase callback; the callback hears whether it ran.</summary>
    void RestoreTransactions(Action<bool> callback);
}

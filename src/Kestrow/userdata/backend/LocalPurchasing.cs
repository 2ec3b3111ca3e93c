/// <summary>
/// The store side of the device-local backend. Restoring needs no server here, so it succeeds at once.
/// </summary>
public sealed class LocalPurchasing : IBackendPurchasing
{
    private readonly CurrentPlatformData? _platformData;

    public LocalPurchasing(CurrentPlatformData? platformData)
    {
        _platformData = platformData;
    }

    /// <summary>Completes at once; the product catalogue reaches the purchase service when that service can take it.</summary>
    public Task InitStoreItemsAsync(IapService iapService, string storeId) => Task.CompletedTask;

    public void RestorePurchase(object product, string itemId, Action? onSuccess, Action? onFailure) => onSuccess?.Invoke();
}

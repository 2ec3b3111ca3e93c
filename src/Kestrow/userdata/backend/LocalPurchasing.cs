using Ostrane.Features.Logging;

/// <summary>
/// The store side of the device-local backend: reads the product catalogue of the app configuration for the
/// purchase service. Restoring needs no server here, so it succeeds at once.
/// </summary>
public sealed class LocalPurchasing : IBackendPurchasing
{
    private readonly CurrentPlatformData? _platformData;
    private readonly IReadOnlyList<ScriptableIapProduct> _scriptableProducts;

    public LocalPurchasing(CurrentPlatformData? platformData, IReadOnlyList<ScriptableIapProduct> scriptableProducts)
    {
        _platformData = platformData;
        _scriptableProducts = scriptableProducts;
    }

    /// <summary>The catalogue found by the last <see cref="InitStoreItemsAsync"/>, in catalogue order.</summary>
    public IReadOnlyList<ScriptableIapProduct> FoundProducts { get; private set; } = [];

    public Task InitStoreItemsAsync(IapService? iapService, string storeId)
    {
        var logger = new ChannelLogger(nameof(LocalPurchasing));
        var products = new List<ScriptableIapProduct>(_scriptableProducts.Count);
        foreach (var product in _scriptableProducts)
        {
            logger.Info("Found " + product.Name);
            products.Add(product);
        }
        FoundProducts = products;
        return Task.CompletedTask;
    }

    public void RestorePurchase(object product, string itemId, Action? onSuccess, Action? onFailure) => onSuccess?.Invoke();
}

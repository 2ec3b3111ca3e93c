using Kestrow.App;
using Kestrow.Monetization;
using Kestrow.Monetization.Iap.Model;
using Kestrow.Services.Networking;
using Ostrane.Features.Logging;
using Ostrane.Features.Shared.Extensions;

namespace Kestrow.UserData.Backend;

/// <summary>
/// The store side of the device-local backend: wraps the product catalogue of the app configuration for the
/// purchase service and starts the store with it. Start-up does not wait for the store (it answers after a
/// delay, or not at all while offline); a purchase tried before it answered waits for it.
/// </summary>
public sealed class LocalPurchasing(CurrentPlatformData? platformData, IReadOnlyList<ScriptableIapProduct> scriptableProducts) : IBackendPurchasing
{
    private readonly CurrentPlatformData? _platformData = platformData;

    /// <summary>The catalogue found by the last <see cref="InitStoreItemsAsync"/>, in catalogue order.</summary>
    public IReadOnlyList<ScriptableIapProduct> FoundProducts { get; private set; } = [];

    public Task InitStoreItemsAsync(IapService? iapService, string storeId)
    {
        var logger = new ChannelLogger(nameof(LocalPurchasing));
        var products = new List<ScriptableIapProduct>(scriptableProducts.Count);
        foreach (var product in scriptableProducts)
        {
            logger.Info("Found " + product.ProductName);
            products.Add(product);
        }
        FoundProducts = products;
        if (iapService is null) return Task.CompletedTask;
        var contexts = Contexts.sharedInstance;
        // The traffic-puzzle mode's consumables are made in code, beside the configured catalogue.
        var catalogue = products.Concat(global::Vexmoor.Ostrane.TrafficPuzzle.Model.Iap.Consumables).Select(p => (IIapProduct)new IapProduct(p, contexts)).ToArray();
        // Without the busy overlay: raised here it would cover the first screen for as long as the store takes to answer
        // (up to its time-out) and keep the session-start popups away.
        iapService.InitializeAsync(catalogue, ReachabilityService.Instance, isAsyncLoading: false)
            .FireAndForget(e => logger.Error("Exception in Initialization of IapService. " + e.Message));
        return Task.CompletedTask;
    }

    /// <summary>Asks the store to report the owned products again; they are granted as they arrive.</summary>
    public void RestorePurchase(object product, string itemId, Action? onSuccess, Action? onFailure)
    {
        if (product is not IapService iapService)
        {
            onFailure?.Invoke();
            return;
        }
        iapService.RestorePurchases((ok, _) => (ok ? onSuccess : onFailure)?.Invoke());
    }
}

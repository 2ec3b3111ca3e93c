
namespace Kestrow.Monetization.Iap.Store.Model;

/// <summary>Creates one adapter over the given store and hands the same one out on every later call.</summary>
public sealed class EngineStoreAdapterFactory(IPurchasingStore store) : IEngineStoreAdapterFactory
{
    private IEngineStoreAdapter? _engineStoreAdapter;

    public IEngineStoreAdapter GetInstance(Func<PurchaseEventArgs, PurchaseProcessingResult> onProcessPurchase) =>
        _engineStoreAdapter ??= new EngineStoreAdapter(onProcessPurchase, store);
}

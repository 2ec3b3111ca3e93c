
/*
 * Supplies a store adapter, given the callback that answers reported purchases.
 */
namespace Kestrow.Monetization.Iap.Store.Model;

public interface IEngineStoreAdapterFactory
{
    IEngineStoreAdapter GetInstance(Func<PurchaseEventArgs, PurchaseProcessingResult> onProcessPurchase);
}

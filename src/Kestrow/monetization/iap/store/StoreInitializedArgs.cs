/*
 * Carries the started store's controller and extensions to the subscribers of the adapter's
 * StoreInitialized event.
 */
namespace Kestrow.Monetization.Iap.Store;

public sealed class StoreInitializedArgs(IStoreController storeController, IStoreExtensionProvider storeExtensionProvider) : EventArgs
{
    public IStoreController StoreController { get; } = storeController;

    public IStoreExtensionProvider StoreExtensionProvider { get; } = storeExtensionProvider;
}

/*
 * Bundles the controller and extension provider for StoreInitialized handlers; LocalStore supplies
 * itself as both.
 */
namespace Kestrow.Monetization.Iap.Store.Model;

public sealed class StoreInitializedArgs(IStoreController storeController, IStoreExtensionProvider storeExtensionProvider) : EventArgs
{
    public IStoreController StoreController { get; } = storeController;

    public IStoreExtensionProvider StoreExtensionProvider { get; } = storeExtensionProvider;
}

namespace Kestrow.Monetization.Iap.Model;

/// <summary>
/// The purchase service of an Apple build: it can ask the store to hand over earlier purchases again, which then
/// arrive through the normal purchase callback.
/// </summary>
public class IosIapService(IapServiceAdapters adapters, IapServiceDependencies dependencies) : IapService(adapters, dependencies)
{
    public const string IPhonePlayer = "IPhonePlayer";
    public const string OsxPlayer = "OSXPlayer";

    public override Task RestoreApplePurchases(string platform)
    {
        ContextsAdapter.SetLoadingState(true);
        if (!IsInitialized)
        {
            ContextsAdapter.SetLoadingState(false);
            Logger.Warn("RestorePurchases: Initialization failed.");
            return Task.CompletedTask;
        }
        if (platform is not (IPhonePlayer or OsxPlayer) || StoreExtensionProvider is not { } apple)
        {
            ContextsAdapter.SetLoadingState(false);
            Logger.Error(string.Format("RestorePurchases: Failed. Not supported on this platform. Current = {0}", platform));
            return Task.CompletedTask;
        }
        apple.RestoreTransactions(result =>
        {
            Logger.Debug("RestorePurchases: continuing: " + result + ". If no further messages, no purchases available to restore.");
            ContextsAdapter.SetLoadingState(false);
        });
        return Task.CompletedTask;
    }
}

using Kestrow.App;
using Kestrow.App.Randomness;
using Kestrow.Monetization.Iap.Model;
using Kestrow.Monetization.Iap.Store.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Monetization.Iap.Systems;

/// <summary>
/// Builds the purchase service once, while the root list initialises, and publishes it as
/// <see cref="IapService.Instance"/> and the App component: the purchase analytics (with the commission as it is
/// now), the contexts adapter, the desktop store behind its adapter, the exchange rate and the preferences.
/// </summary>
/// <param name="storeSettings">The store's settings; none loads the shipped "Store Settings" asset.</param>
public sealed partial class InitIapServiceSystem(Contexts contexts, StoreSettings? storeSettings = null) : IInitializeSystem
{
    private readonly Contexts _contexts = contexts;
    private IServiceConfig? _serviceConfig;

    /// <summary>The desktop store of the running app, for the restore and for tests.</summary>
    [ProcessStatic] public static partial LocalStore? Store { get; private set; }

    public void Initialize()
    {
        // A process that starts the app again (tests do) builds the service afresh over the new contexts.
        IapService.StaticReload();
        _serviceConfig = _contexts.config.hasServiceConfig ? _contexts.config.service : null;
        var tracking = new IapTracking(Tracking.Instance, _serviceConfig?.IapStoreCommission ?? 0f,
            _serviceConfig?.AdjustPurchase ?? "", _serviceConfig?.AdjustPurchaseFailed ?? "");
        Store = new LocalStore(storeSettings ?? StoreSettings.Load(), GamePreferences.Store, StoreDialog.CreateForRunningHost());
        var adapters = new IapServiceAdapters(new IapServiceContextAdapter(_contexts), new EngineStoreAdapterFactory(Store));
        var dependencies = new IapServiceDependencies(new ExchangeRateService(), tracking, RandomService.App, new Ostrane.Features.PlayerPrefs.EnginePlayerPrefs());
        _contexts.app.ReplaceIapService(IapService.CreateInstance(new AndroidIapServiceFactory(), adapters, dependencies));
    }
}

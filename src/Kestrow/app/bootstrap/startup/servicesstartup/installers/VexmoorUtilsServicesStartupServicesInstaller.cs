/*
 * Binds the core services for both the game start-up and the services-only one. Some objects are
 * made at once, while the install runs, and bound as instances; the rest come from factories that
 * resolve what they need from the container. The install-time objects are also captured by later
 * factories and hooks, which is how the persistence parts share their data and the banner follows
 * the theme. The caller must bind the start-up record itself, since the UI frame is read from it.
 */
using Kestrow;
using Kestrow.Views;
using Vexmoor.Utils.AdBanner;
using Vexmoor.Utils.Ads.Services;
using Vexmoor.Utils.Analytics.Services;
using Vexmoor.Utils.ApplicationContextManagement;
using Vexmoor.Utils.Audio.Services;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Locator;
using Vexmoor.Utils.Di.Tickables;
using Vexmoor.Utils.Di.Time;
using Vexmoor.Utils.Disposing.Disposables;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Features.GameStartup.Configuration;
using Vexmoor.Utils.Flags;
using Vexmoor.Utils.Haptics.TapticFeedback;
using Vexmoor.Utils.Inventory;
using Vexmoor.Utils.Loading;
using Vexmoor.Utils.Ostrane.ThemeChanged;
using Vexmoor.Utils.Persistence;
using Vexmoor.Utils.ServicesStartup.Data;
using Vexmoor.Utils.UiFrame.Services;
using Vexmoor.Utils.ViewStack.Services;

namespace Vexmoor.Utils.Features.ServicesStartup.Installers;

public static class VexmoorUtilsServicesStartupServicesInstaller
{
    /// <summary>
    /// The eighteen core services: created at build (the scene-object record when first resolved), most linked to
    /// the service locator while the container lives; the loading and context services take over instances the
    /// locator already holds and leave them there.
    /// </summary>
    public static void InstallVexmoorUtilsServicesStartupServices(IDiContainerBuilder builder, bool analyticsEnabledOnDebugBuilds)
    {
        var storage = CoreServiceParts.Storage();
        // One object with two users: the persistence service registers it as a record and the
        // inventory persistence service works on it, so both must get this same instance. The
        // flags data below follows the same pattern.
        var inventoryData = new InventoryPersistenceDatas(storage);
        var flagsData = new FlagsPersistenceDatas(storage);
        var ads = new AdsService();
        // The audio context is read here, during the install, so the shared contexts must exist by
        // then.
        var audio = new AudioService(Contexts.sharedInstance.audio);
        var analytics = new AnalyticsService();
        var persistence = new PersistenceService();
        var inventory = new InventoryService();
        var flags = new FlagsService();
        var banner = CoreServiceParts.NewAdBannerService();
        // Kept in a variable because the listener must be removed with the same delegate it was
        // added with; a second lambda need not compare equal and could stay attached.
        Action<IThemeConfig> updateBanner = _ => banner.UpdateColor();

        builder.Bind<VexmoorUtilsServicesSceneObjectData>()
            .FromFunction(() => new VexmoorUtilsServicesSceneObjectData(CoreServiceParts.NewServicesSceneObject()))
            .WhenDispose(data =>
            {
                // The object may already have been destroyed by other code, so it is checked
                // before being destroyed with the container.
                if (!data.ServicesSceneObject.IsDestroyed) data.ServicesSceneObject.Destroy();
            });
        // The service is a scene component, so resolving it also resolves the record above and
        // brings the services object into being.
        builder.Bind<ITickablesService>()
            .FromFunction(c => c.Resolve<VexmoorUtilsServicesSceneObjectData>().ServicesSceneObject.AddComponent<TickablesService>())
            .LinkToServiceLocator();
        // In a game start-up the bootstrap has registered both services beforehand and those
        // instances are used; in a services-only start-up with an empty locator, new ones are
        // made.
        builder.Bind<ILoadingService>().FromServiceLocatorOrFunction(() => new LoadingService()).TryLinkToServiceLocator();
        builder.Bind<IApplicationContextService>().FromServiceLocatorOrFunction(() => new ApplicationContextService()).TryLinkToServiceLocator();
        builder.Bind<IAdsService>().FromInstance(ads).LinkToServiceLocator();
        builder.Bind<ITapticsService>().FromInstance(TapticsService.Instance).LinkToServiceLocator();
        builder.Bind<ITimeService>().FromInstance(Vexmoor.Utils.Time.Services.TimeService.Instance).LinkToServiceLocator();
        builder.Bind<IAudioService>().FromInstance(audio).LinkToServiceLocator();
        // Fails to resolve when no start-up record is bound, and the view stack below fails with
        // it, as it is built over this frame.
        builder.Bind<IUiFrameService>().FromFunction(c => c.Resolve<VexmoorUtilsGameStartupData>().UiFrameService).LinkToServiceLocator();
        builder.Bind<IUiViewStackService>().FromFunction(c => new UiViewStackService(c.Resolve<IUiFrameService>())).LinkToServiceLocator();
        // The instance made above has no platforms until this init hook registers them; the flag
        // is passed on to that registration.
        builder.Bind<IAnalyticsService>().FromInstance(analytics)
            .WhenInit(service => CoreServiceParts.RegisterPlatforms(service, analyticsEnabledOnDebugBuilds))
            .LinkToServiceLocator();
        builder.Bind<IPersistenceService>().FromInstance(persistence)
            .WhenInit(service => CoreServiceParts.AddCoreDatas(service, inventoryData, flagsData))
            .LinkToServiceLocator();
        builder.Bind<IInventoryService>().FromInstance(inventory).LinkToServiceLocator();
        // CoreServiceParts.LoadAndRestore calls Enable on this service only after adding the
        // stored entries to the inventory; the flags pair below is handled alike.
        builder.Bind<IInventoryPersistenceService>()
            .FromFunction(c => new InventoryPersistenceService(c.Resolve<IInventoryService>(), inventoryData))
            .LinkToServiceLocator();
        builder.Bind<IFlagsService>().FromInstance(flags).LinkToServiceLocator();
        builder.Bind<IFlagsPersistenceService>()
            .FromFunction(c => new FlagsPersistenceService(c.Resolve<IFlagsService>(), flagsData))
            .LinkToServiceLocator();
        builder.Bind<IDisposable<IOstraneThemeChangedEvent>>()
            .FromFunction(() => OstraneThemeLinkExtensions.CreateThemeChangedEvent())
            .LinkDisposable()
            .LinkToServiceLocator();
        // Both hooks resolve the theme event, on init to attach the colour update and on dispose
        // to detach it, so the event must still be resolvable when the banner is disposed.
        builder.Bind<IAdBannerService>().FromInstance(banner)
            .WhenInit((c, _) => c.Resolve<IDisposable<IOstraneThemeChangedEvent>>().Value.AddListener(updateBanner))
            .WhenDispose((c, _) => c.Resolve<IDisposable<IOstraneThemeChangedEvent>>().Value.RemoveListener(updateBanner))
            .LinkToServiceLocator();
    }
}

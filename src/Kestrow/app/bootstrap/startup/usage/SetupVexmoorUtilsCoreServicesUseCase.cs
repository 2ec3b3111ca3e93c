/*
 * Builds the core services in one fixed pass and registers each under its interface along the way,
 * so later steps can use what earlier ones made. One scene object carries the tickables component
 * and, when IsDebug is set, the debug console toggle. Inventory and flags share one storage, and
 * the data object of each links the general persistence service with that feature's own
 * persistence service. Restoring saved values is a separate step:
 * LoadVexmoorUtilsCoreServicesUseCase runs afterwards and takes the services back out of the
 * locator.
 */
using Kestrow;
using Platform.Scene;
using Vexmoor.Utils.AdBanner;
using Vexmoor.Utils.Ads.Services;
using Vexmoor.Utils.Analytics.Services;
using Vexmoor.Utils.ApplicationContextManagement;
using Vexmoor.Utils.Audio.Services;
using Vexmoor.Utils.DebugConsole;
using Vexmoor.Utils.Di.Locator;
using Vexmoor.Utils.Di.Tickables;
using Vexmoor.Utils.Di.Time;
using Vexmoor.Utils.Flags;
using Vexmoor.Utils.Haptics.TapticFeedback;
using Vexmoor.Utils.Inventory;
using Vexmoor.Utils.Loading;
using Vexmoor.Utils.Ostrane.ThemeChanged;
using Vexmoor.Utils.Persistence;
using Vexmoor.Utils.ServicesStartup.Data;
using Vexmoor.Utils.UiFrame.Services;
using Vexmoor.Utils.ViewStack.Services;

namespace Vexmoor.Utils.Usage;

/// <summary>
/// Creates every core service and publishes it in the service locator. Nothing is ever taken back: a type the locator
/// already holds ends the set-up at that step with the locator's error, and what earlier steps made stays.
/// </summary>
public static class SetupVexmoorUtilsCoreServicesUseCase
{
    /// <summary>The types the set-up publishes, in its order.</summary>
    public static readonly IReadOnlyList<Type> RegisteredTypes =
    [
        typeof(ILoadingService), typeof(IAdsService), typeof(ITickablesService), typeof(ITapticsService),
        typeof(IApplicationContextService), typeof(ITimeService), typeof(IAudioService), typeof(IUiFrameService),
        typeof(IUiViewStackService), typeof(IAnalyticsService), typeof(IPersistenceService), typeof(IInventoryService),
        typeof(IInventoryPersistenceService), typeof(IFlagsService), typeof(IFlagsPersistenceService),
        typeof(IOstraneThemeChangedEvent), typeof(IAdBannerService),
    ];

    public static void Execute(IUiFrameService? uiFrameService, bool analyticsEnabledOnDebugBuilds)
    {
        // Checked before anything is created, so a null frame leaves the scene and the locator
        // untouched.
        if (uiFrameService is null) throw new ArgumentNullException(nameof(uiFrameService), "Provided ui frame must not be null");
        var servicesObject = CoreServiceParts.NewServicesSceneObject();
        if (VexmoorUtilsApplication.IsDebug) servicesObject.AddComponent<DebugConsoleToggle>();
        ServiceLocator.Register<ILoadingService>(new LoadingService());
        ServiceLocator.Register<IAdsService>(new AdsService());
        ServiceLocator.Register<ITickablesService>(servicesObject.AddComponent<TickablesService>());
        ServiceLocator.Register<ITapticsService>(TapticsService.Instance);
        ServiceLocator.Register<IApplicationContextService>(new ApplicationContextService());
        ServiceLocator.Register<ITimeService>(Vexmoor.Utils.Time.Services.TimeService.Instance);
        ServiceLocator.Register<IAudioService>(new AudioService(Contexts.sharedInstance.audio));
        // The layers are created before the frame is published and handed to the view stack, so
        // both receive a frame on which CreateLayers has already run.
        uiFrameService.CreateLayers();
        // The type argument is inferred from the parameter, so the frame is registered as
        // IUiFrameService whatever class the caller passes.
        ServiceLocator.Register(uiFrameService);
        ServiceLocator.Register<IUiViewStackService>(new UiViewStackService(uiFrameService));
        ServiceLocator.Register<IAnalyticsService>(CoreServiceParts.NewAnalyticsService(analyticsEnabledOnDebugBuilds));

        var storage = CoreServiceParts.Storage();
        var inventoryData = new InventoryPersistenceDatas(storage);
        var flagsData = new FlagsPersistenceDatas(storage);
        // The same two data objects go to the persistence service here and to the inventory and
        // flags persistence services below. Creating new ones for either side would break the link
        // between them.
        ServiceLocator.Register(CoreServiceParts.NewPersistenceService(inventoryData, flagsData));
        var inventory = new InventoryService();
        ServiceLocator.Register<IInventoryService>(inventory);
        // Takes the very instance registered above, so the persistence service works on the
        // inventory that locator callers see; flags are wired the same way.
        ServiceLocator.Register<IInventoryPersistenceService>(new InventoryPersistenceService(inventory, inventoryData));
        var flags = new FlagsService();
        ServiceLocator.Register<IFlagsService>(flags);
        ServiceLocator.Register<IFlagsPersistenceService>(new FlagsPersistenceService(flags, flagsData));

        // The event's disposable is not kept: the event lives for the process.
        var themeChanged = OstraneThemeLinkExtensions.CreateThemeChangedEvent().Value;
        ServiceLocator.Register(themeChanged);
        var banner = CoreServiceParts.NewAdBannerService();
        // Added before the banner is published, so whoever gets it from the locator has one that
        // already follows theme changes. The event's argument is ignored.
        themeChanged.AddListener(_ => banner.UpdateColor());
        ServiceLocator.Register<IAdBannerService>(banner);
    }
}

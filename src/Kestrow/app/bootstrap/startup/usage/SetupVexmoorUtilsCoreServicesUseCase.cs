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
/// Creates every core service and publishes it in the service locator. The set-up happens whole or not at all:
/// when the locator already holds one of its types (an earlier set-up, or a services container that is linked to
/// the locator) it is refused before anything is created, and a failure part-way takes back what it had published.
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
        if (uiFrameService is null) throw new ArgumentNullException(nameof(uiFrameService), "Provided ui frame must not be null");
        var present = RegisteredTypes.Where(ServiceLocator.Has).Select(t => t.FullName).ToArray();
        if (present.Length > 0)
            throw new InvalidOperationException("The core services are already set up: " + string.Join(", ", present) + " already added at ServiceLocator");

        var registered = new List<Type>();
        SceneObject? servicesObject = null;
        void Register<T>(T service)
        {
            ServiceLocator.Register(service);
            registered.Add(typeof(T));
        }

        try
        {
            servicesObject = CoreServiceParts.NewServicesSceneObject();
            if (VexmoorUtilsApplication.IsDebug) servicesObject.AddComponent<DebugConsoleToggle>();
            Register<ILoadingService>(new LoadingService());
            Register<IAdsService>(new AdsService());
            Register<ITickablesService>(servicesObject.AddComponent<TickablesService>());
            Register<ITapticsService>(TapticsService.Instance);
            Register<IApplicationContextService>(new ApplicationContextService());
            Register<ITimeService>(Vexmoor.Utils.Time.Services.TimeService.Instance);
            Register<IAudioService>(new AudioService(Contexts.sharedInstance.audio));
            uiFrameService.CreateLayers();
            Register(uiFrameService);
            Register<IUiViewStackService>(new UiViewStackService(uiFrameService));
            Register<IAnalyticsService>(CoreServiceParts.NewAnalyticsService(analyticsEnabledOnDebugBuilds));

            var storage = CoreServiceParts.Storage();
            var inventoryData = new InventoryPersistenceDatas(storage);
            var flagsData = new FlagsPersistenceDatas(storage);
            Register(CoreServiceParts.NewPersistenceService(inventoryData, flagsData));
            var inventory = new InventoryService();
            Register<IInventoryService>(inventory);
            Register<IInventoryPersistenceService>(new InventoryPersistenceService(inventory, inventoryData));
            var flags = new FlagsService();
            Register<IFlagsService>(flags);
            Register<IFlagsPersistenceService>(new FlagsPersistenceService(flags, flagsData));

            var themeChanged = OstraneThemeLinkExtensions.CreateThemeChangedEvent().Value;
            Register(themeChanged);
            var banner = CoreServiceParts.NewAdBannerService();
            themeChanged.AddListener(_ => banner.UpdateColor());
            Register<IAdBannerService>(banner);
        }
        catch
        {
            foreach (var type in registered) ServiceLocator.Unregister(type);
            servicesObject?.Destroy();
            throw;
        }
    }
}

/*
 * Creates the core services once per process, publishes them in the static service locator, and
 * then loads what they persist. The combined entry point runs the set-up synchronously and then
 * returns the task of the load, which finds its services through the locator and so needs the
 * set-up to have succeeded. The container installer only forwards bindings to the same locator
 * entries, so container and locator users share instances. The cheat classes at the end stand
 * apart from that flow: one opens a no-internet screen from the debug options, and the shared
 * installer binds nothing.
 */
using Kestrow;
using Kestrow.Services.Networking;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Platform.Scene;
using Vexmoor.Utils.AdBanner;
using Vexmoor.Utils.Ads.Services;
using Vexmoor.Utils.Analytics.Services;
using Vexmoor.Utils.ApplicationContextManagement;
using Vexmoor.Utils.Audio.Services;
using Vexmoor.Utils.DebugConsole;
using Vexmoor.Utils.Di.Container;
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

// The core services set up without a container: created once, published in the service locator and never torn down.

namespace Vexmoor.Utils.Usage
{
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
            // Both this check and the next run outside the try block, so a refusal leaves the
            // locator and the scene exactly as they were.
            if (uiFrameService is null) throw new ArgumentNullException(nameof(uiFrameService), "Provided ui frame must not be null");
            // Collects each type already present, not just the first, so the error names them all.
            // One match is enough to refuse: with only IAudioService present, nothing is created.
            // A service added to the set-up must also be added to RegisteredTypes, or this check
            // misses it.
            var present = RegisteredTypes.Where(ServiceLocator.Has).Select(t => t.FullName).ToArray();
            if (present.Length > 0)
                throw new InvalidOperationException("The core services are already set up: " + string.Join(", ", present) + " already added at ServiceLocator");

            var registered = new List<Type>();
            // Declared outside the try block so that the catch block can reach it; it stays null
            // if creating the scene object is what fails.
            SceneObject? servicesObject = null;
            // T is the key the service is published under, so most calls name the interface
            // explicitly; without that, a new LoadingService would be keyed by its class. The type
            // is noted only after the locator accepted it, so the rollback never removes an entry
            // this run did not add.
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
                // Lives as a component on the services object, so destroying that object on a
                // failure takes it along.
                Register<ITickablesService>(servicesObject.AddComponent<TickablesService>());
                Register<ITapticsService>(TapticsService.Instance);
                Register<IApplicationContextService>(new ApplicationContextService());
                Register<ITimeService>(Vexmoor.Utils.Time.Services.TimeService.Instance);
                Register<IAudioService>(new AudioService(Contexts.sharedInstance.audio));
                // The layers are created before the frame is published and before the view stack
                // receives it, so neither gets a frame this method has not yet prepared.
                uiFrameService.CreateLayers();
                Register(uiFrameService);
                Register<IUiViewStackService>(new UiViewStackService(uiFrameService));
                Register<IAnalyticsService>(CoreServiceParts.NewAnalyticsService(analyticsEnabledOnDebugBuilds));

                // One storage backs both the inventory and the flags data. Each data object is
                // then handed to two owners, the general persistence service and its own
                // persistence service, which must receive the same instance to work on the same
                // records.
                var storage = CoreServiceParts.Storage();
                var inventoryData = new InventoryPersistenceDatas(storage);
                var flagsData = new FlagsPersistenceDatas(storage);
                // The key is inferred from the factory's declared return type, which therefore has
                // to stay the interface listed in RegisteredTypes.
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
                // The event's argument is ignored; the banner is only told to refresh its colour.
                // The lambda keeps the banner referenced for as long as the event holds the
                // listener.
                themeChanged.AddListener(_ => banner.UpdateColor());
                Register<IAdBannerService>(banner);
            }
            catch
            {
                // If creating the audio service throws, for example, the list holds the six types
                // from ILoadingService to ITimeService, and those six are unregistered. The
                // locator then passes the presence check again, so a later attempt is not refused.
                foreach (var type in registered) ServiceLocator.Unregister(type);
                servicesObject?.Destroy();
                // A bare throw passes on the original exception with its stack trace.
                throw;
            }
        }
    }

    /// <summary>Loads what the set-up's services persist, after the caller has added its own records.</summary>
    public static class LoadVexmoorUtilsCoreServicesUseCase
    {
        /// <summary>
        /// The caller's records are added before the load begins, so that it can include them. The
        /// method is not async: an exception from the callback or from a lookup is raised at the
        /// call, not through the returned task.
        /// </summary>
        public static Task Execute(Action<IPersistenceService> registerPersistenceDatas, CancellationToken cancellationToken)
        {
            var persistence = ServiceLocator.Get<IPersistenceService>();
            registerPersistenceDatas(persistence);
            return CoreServiceParts.LoadAndRestore(persistence, ServiceLocator.Get<IInventoryService>(), ServiceLocator.Get<IInventoryPersistenceService>(),
                ServiceLocator.Get<IFlagsService>(), ServiceLocator.Get<IFlagsPersistenceService>(), cancellationToken);
        }
    }

    public static class SetupVexmoorUtilsServicesUseCase
    {
        /// <summary>The set-up, now (its failure is raised here), then the task of the load.</summary>
        public static Task Execute(bool analyticsEnabledOnDebugBuilds, IUiFrameService uiFrameService,
            Action<IPersistenceService> registerPersistenceDatas, CancellationToken cancellationToken)
        {
            // Must come first, as the load looks up services that this call publishes; if it
            // throws, the callback is never run.
            SetupVexmoorUtilsCoreServicesUseCase.Execute(uiFrameService, analyticsEnabledOnDebugBuilds);
            return LoadVexmoorUtilsCoreServicesUseCase.Execute(registerPersistenceDatas, cancellationToken);
        }
    }

    /// <summary>Exposes the services the set-up published to a container; disposing it leaves them published.</summary>
    public static class VexmoorUtilsServicesInstaller
    {
        /// <summary>
        /// Binds fourteen of the seventeen published types; the UI frame, the theme-changed event
        /// and the ad banner get no binding here and are reached through the locator.
        /// </summary>
        public static void InstallVexmoorUtilsServices(IDiContainerBuilder builder)
        {
            builder.Bind<ITickablesService>().FromServiceLocator();
            builder.Bind<IApplicationContextService>().FromServiceLocator();
            builder.Bind<IUiViewStackService>().FromServiceLocator();
            builder.Bind<IAdsService>().FromServiceLocator();
            builder.Bind<IAnalyticsService>().FromServiceLocator();
            builder.Bind<ITimeService>().FromServiceLocator();
            builder.Bind<IAudioService>().FromServiceLocator();
            builder.Bind<ITapticsService>().FromServiceLocator();
            builder.Bind<IPersistenceService>().FromServiceLocator();
            builder.Bind<IInventoryService>().FromServiceLocator();
            builder.Bind<IInventoryPersistenceService>().FromServiceLocator();
            builder.Bind<IFlagsService>().FromServiceLocator();
            builder.Bind<IFlagsPersistenceService>().FromServiceLocator();
            builder.Bind<ILoadingService>().FromServiceLocator();
        }
    }
}

namespace Vexmoor.Utils.Cheats
{
    /// <summary>The shared option of the in-game debug options console.</summary>
    public sealed class InternetCheatsContainer(ShowNoInternetPopupCheatUseCase showNoInternetPopupCheatUseCase)
    {
        public const string Category = "99. Internet";

        [System.ComponentModel.Category(Category)]
        public void ShowNoInternetPopup() => showNoInternetPopupCheatUseCase.Execute();
    }

    public sealed class ShowNoInternetPopupCheatUseCase
    {
        /// <summary>A new no-internet screen over the game canvas, each call.</summary>
        public GameEntity Execute()
        {
            var contexts = Contexts.sharedInstance;
            // The reference is checked before the screen is created, so a catalog without one
            // raises an error and adds no entity to the game context.
            var reference = Assets.GetCatalog<NoInternetAddressableAssetsCatalog>(contexts).NoInternetPopupRef
                ?? throw new InvalidOperationException("The no-internet catalog has no NoInternetPopupRef");
            return contexts.game.CreateGameScreen(reference, false);
        }
    }

    public static class SharedCheatsInstaller
    {
        /// <summary>
        /// Leaves the builder untouched, so calling it has no effect on the container.
        /// </summary>
        public static void InstallVexmoorUtilsSharedCheats(IDiContainerBuilder builder) { }
    }
}

using Kestrow;
using Kestrow.UserData.Backend;
using Kestrow.Views;
using Platform.Core;
using Platform.Scene;
using Vexmoor.Utils.AdBanner;
using Vexmoor.Utils.Ads.Services;
using Vexmoor.Utils.Analytics.Platforms;
using Vexmoor.Utils.Analytics.Services;
using Vexmoor.Utils.ApplicationContextManagement;
using Vexmoor.Utils.Audio.Services;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Installers;
using Vexmoor.Utils.Di.Locator;
using Vexmoor.Utils.Di.Tickables;
using Vexmoor.Utils.Di.Time;
using Vexmoor.Utils.Disposing.Disposables;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Features.GameStartup.Configuration;
using Vexmoor.Utils.Features.ServicesStartup.Interactors;
using Vexmoor.Utils.Features.ServicesStartup.UseCases;
using Vexmoor.Utils.Flags;
using Vexmoor.Utils.Haptics.TapticFeedback;
using Vexmoor.Utils.Inventory;
using Vexmoor.Utils.Loading;
using Vexmoor.Utils.Ostrane.ThemeChanged;
using Vexmoor.Utils.Persistence;
using Vexmoor.Utils.ServicesStartup.Data;
using Vexmoor.Utils.UiFrame.Services;
using Vexmoor.Utils.ViewStack.Services;

// The utility library's core services in a container, and the load of what they persist. They live in the game's
// assembly because several of the services (ads, audio, taptics, the theme and the banner) are the game's.

namespace Vexmoor.Utils.ServicesStartup.Data
{
    /// <summary>The scene object that carries the services' scene components.</summary>
    public sealed record VexmoorUtilsServicesSceneObjectData(SceneObject ServicesSceneObject);

    /// <summary>The parts that the container path and the direct set-up make the same way.</summary>
    public static class CoreServiceParts
    {
        public const string ServicesSceneObjectName = "VexmoorUtilsServices";

        /// <summary>A new object named "VexmoorUtilsServices", kept across scene loads.</summary>
        public static SceneObject NewServicesSceneObject()
        {
            var sceneObject = new SceneObject(ServicesSceneObjectName);
            GameHost.Current?.Scenes.DontDestroyOnLoad(sceneObject);
            return sceneObject;
        }

        /// <summary>The library's records go to the game's preferences store.</summary>
        public static IStorageMethod Storage() => new PlayerPrefsStorageMethod(GamePreferences.Store);

        /// <summary>A service registered with the outside platforms this build allows and the console platform.</summary>
        public static AnalyticsService NewAnalyticsService(bool analyticsEnabledOnDebugBuilds)
        {
            var service = new AnalyticsService();
            RegisterPlatforms(service, analyticsEnabledOnDebugBuilds);
            return service;
        }

        public static void RegisterPlatforms(IAnalyticsService service, bool analyticsEnabledOnDebugBuilds) =>
            AnalyticsPlatformsRegistration.Register(service, analyticsEnabledOnDebugBuilds, VexmoorUtilsApplication.IsDebug,
                () => new EventsAnalyticsPlatform(1), () => AttributionAnalyticsPlatform.Instance);

        /// <summary>The banner whose default colour is the current theme's banner background.</summary>
        public static AdBannerService NewAdBannerService() => new(() => Contexts.sharedInstance.config.theme.BannerBackgroundColor);

        public static IPersistenceService NewPersistenceService(IInventoryPersistenceDatas inventory, IFlagsPersistenceDatas flags)
        {
            var persistence = new PersistenceService();
            AddCoreDatas(persistence, inventory, flags);
            return persistence;
        }

        public static void AddCoreDatas(IPersistenceService persistence, IInventoryPersistenceDatas inventory, IFlagsPersistenceDatas flags)
        {
            persistence.Add<IInventoryPersistenceDatas>(inventory);
            persistence.Add<IFlagsPersistenceDatas>(flags);
        }

        /// <summary>
        /// Loads every registered record, then puts the stored inventory and flags back and switches their persistence
        /// on (which writes back what was restored). The restore runs also when the load stopped on cancellation.
        /// </summary>
        public static async Task LoadAndRestore(IPersistenceService persistence, IInventoryService inventory, IInventoryPersistenceService inventoryPersistence,
            IFlagsService flags, IFlagsPersistenceService flagsPersistence, CancellationToken cancellationToken)
        {
            await persistence.LoadAll(cancellationToken).ConfigureAwait(true);
            inventory.Add(persistence.Get<IInventoryPersistenceDatas>().InventorySerializableData.Data.ToInventoryEntries());
            inventoryPersistence.Enable();
            flags.Add(persistence.Get<IFlagsPersistenceDatas>().FlagsSerializableData.Data.ToFlagIds());
            flagsPersistence.Enable();
        }
    }
}

namespace Vexmoor.Utils.Features.ServicesStartup.Installers
{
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
            var inventoryData = new InventoryPersistenceDatas(storage);
            var flagsData = new FlagsPersistenceDatas(storage);
            var ads = new AdsService();
            var audio = new AudioService(Contexts.sharedInstance.audio);
            var analytics = new AnalyticsService();
            var persistence = new PersistenceService();
            var inventory = new InventoryService();
            var flags = new FlagsService();
            var banner = CoreServiceParts.NewAdBannerService();
            Action<IThemeConfig> updateBanner = _ => banner.UpdateColor();

            builder.Bind<VexmoorUtilsServicesSceneObjectData>()
                .FromFunction(() => new VexmoorUtilsServicesSceneObjectData(CoreServiceParts.NewServicesSceneObject()))
                .WhenDispose(data =>
                {
                    if (!data.ServicesSceneObject.IsDestroyed) data.ServicesSceneObject.Destroy();
                });
            builder.Bind<ITickablesService>()
                .FromFunction(c => c.Resolve<VexmoorUtilsServicesSceneObjectData>().ServicesSceneObject.AddComponent<TickablesService>())
                .LinkToServiceLocator();
            builder.Bind<ILoadingService>().FromServiceLocatorOrFunction(() => new LoadingService()).TryLinkToServiceLocator();
            builder.Bind<IApplicationContextService>().FromServiceLocatorOrFunction(() => new ApplicationContextService()).TryLinkToServiceLocator();
            builder.Bind<IAdsService>().FromInstance(ads).LinkToServiceLocator();
            builder.Bind<ITapticsService>().FromInstance(TapticsService.Instance).LinkToServiceLocator();
            builder.Bind<ITimeService>().FromInstance(Vexmoor.Utils.Time.Services.TimeService.Instance).LinkToServiceLocator();
            builder.Bind<IAudioService>().FromInstance(audio).LinkToServiceLocator();
            builder.Bind<IUiFrameService>().FromFunction(c => c.Resolve<VexmoorUtilsGameStartupData>().UiFrameService).LinkToServiceLocator();
            builder.Bind<IUiViewStackService>().FromFunction(c => new UiViewStackService(c.Resolve<IUiFrameService>())).LinkToServiceLocator();
            builder.Bind<IAnalyticsService>().FromInstance(analytics)
                .WhenInit(service => CoreServiceParts.RegisterPlatforms(service, analyticsEnabledOnDebugBuilds))
                .LinkToServiceLocator();
            builder.Bind<IPersistenceService>().FromInstance(persistence)
                .WhenInit(service => CoreServiceParts.AddCoreDatas(service, inventoryData, flagsData))
                .LinkToServiceLocator();
            builder.Bind<IInventoryService>().FromInstance(inventory).LinkToServiceLocator();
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
            builder.Bind<IAdBannerService>().FromInstance(banner)
                .WhenInit((c, _) => c.Resolve<IDisposable<IOstraneThemeChangedEvent>>().Value.AddListener(updateBanner))
                .WhenDispose((c, _) => c.Resolve<IDisposable<IOstraneThemeChangedEvent>>().Value.RemoveListener(updateBanner))
                .LinkToServiceLocator();
        }
    }

    public static class VexmoorUtilsServicesStartupInteractorInstaller
    {
        public static void InstallVexmoorUtilsServicesStartupInteractor(IDiContainerBuilder builder)
        {
            builder.Bind<LoadUseCase>().FromFunction(c => new LoadUseCase(c.Resolve<LoadServicesUseCase>()));
            builder.Bind<IVexmoorUtilsServicesStartupInteractor>().FromFunction(c => new VexmoorUtilsServicesStartupInteractor(c.Resolve<LoadUseCase>()));
        }
    }

    public static class VexmoorUtilsServicesStartupUseCasesInstaller
    {
        public static void InstallVexmoorUtilsServicesStartupUseCases(IDiContainerBuilder builder) =>
            builder.Bind<LoadServicesUseCase>().FromFunction(c => new LoadServicesUseCase(
                c.Resolve<IPersistenceService>(),
                c.Resolve<IInventoryService>(),
                c.Resolve<IInventoryPersistenceService>(),
                c.Resolve<IFlagsService>(),
                c.Resolve<IFlagsPersistenceService>()));
    }
}

namespace Vexmoor.Utils.Features.ServicesStartup.UseCases
{
    /// <summary>Loads what the services persist, then restores the inventory and flags and switches their persistence on.</summary>
    public sealed class LoadServicesUseCase(
        IPersistenceService persistenceService,
        IInventoryService inventoryService,
        IInventoryPersistenceService inventoryPersistenceService,
        IFlagsService flagsService,
        IFlagsPersistenceService flagsPersistenceService)
    {
        public Task Execute(CancellationToken cancellationToken) => CoreServiceParts.LoadAndRestore(
            persistenceService, inventoryService, inventoryPersistenceService, flagsService, flagsPersistenceService, cancellationToken);
    }

    public sealed class LoadUseCase(LoadServicesUseCase loadServicesUseCase)
    {
        public Task Execute(CancellationToken cancellationToken) => loadServicesUseCase.Execute(cancellationToken);
    }
}

namespace Vexmoor.Utils.Features.ServicesStartup.Interactors
{
    public interface IVexmoorUtilsServicesStartupInteractor : Vexmoor.Utils.Loading.ILoadable;

    public class VexmoorUtilsServicesStartupInteractor(LoadUseCase loadUseCase) : IVexmoorUtilsServicesStartupInteractor
    {
        public virtual Task Load(CancellationToken cancellationToken) => loadUseCase.Execute(cancellationToken);
    }
}

namespace Vexmoor.Utils.Features.ServicesStartup.Bootstrap
{
    using Vexmoor.Utils.Features.ServicesStartup.Installers;

    /// <summary>
    /// The core services in a container of their own, without a game start-up around them. The services need the UI
    /// frame their view stack works over: give it with <see cref="WithUiFrame"/> (without one, building fails with the
    /// container's "could not be resolved" error for the start-up record that carries it).
    /// </summary>
    public sealed class VexmoorUtilsServicesStartupBootstrap
    {
        private IUiFrameService? _uiFrameService;

        public static VexmoorUtilsServicesStartupBootstrap New() => new();

        public VexmoorUtilsServicesStartupBootstrap WithUiFrame(IUiFrameService uiFrameService)
        {
            _uiFrameService = uiFrameService;
            return this;
        }

        /// <summary>The built container's interactor; await its <c>Load</c> to restore, dispose the handle to end it all.</summary>
        public IDisposable<IVexmoorUtilsServicesStartupInteractor> Execute()
        {
            var frame = _uiFrameService;
            return new DiContext<IVexmoorUtilsServicesStartupInteractor>(builder =>
            {
                if (frame is not null) builder.Bind<VexmoorUtilsGameStartupData>().FromInstance(new VexmoorUtilsGameStartupData(frame, [], [], false));
                VexmoorUtilsServicesStartupServicesInstaller.InstallVexmoorUtilsServicesStartupServices(builder, false);
                VexmoorUtilsServicesStartupInteractorInstaller.InstallVexmoorUtilsServicesStartupInteractor(builder);
                VexmoorUtilsServicesStartupUseCasesInstaller.InstallVexmoorUtilsServicesStartupUseCases(builder);
            }).Install([]);
        }
    }
}

/*
 * Binds service interfaces in a container to the instances held by the service locator, so
 * injected code and direct locator callers work with the same objects. The set-up has to run
 * before a service is fetched through these bindings.
 */
using Vexmoor.Utils.Ads.Services;
using Vexmoor.Utils.Analytics.Services;
using Vexmoor.Utils.ApplicationContextManagement;
using Vexmoor.Utils.Audio.Services;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Locator;
using Vexmoor.Utils.Di.Tickables;
using Vexmoor.Utils.Di.Time;
using Vexmoor.Utils.Flags;
using Vexmoor.Utils.Haptics.TapticFeedback;
using Vexmoor.Utils.Inventory;
using Vexmoor.Utils.Loading;
using Vexmoor.Utils.Persistence;
using Vexmoor.Utils.ViewStack.Services;

namespace Vexmoor.Utils.Usage;

/// <summary>Exposes the services the set-up published to a container; disposing it leaves them published.</summary>
public static class VexmoorUtilsServicesInstaller
{
    /// <summary>
    /// IUiFrameService, IOstraneThemeChangedEvent and IAdBannerService are published by the set-up
    /// too but get no binding here, so injecting one of them needs a binding from elsewhere.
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
        // The factory of LoadServicesUseCase resolves this binding and the four after it.
        builder.Bind<IPersistenceService>().FromServiceLocator();
        builder.Bind<IInventoryService>().FromServiceLocator();
        builder.Bind<IInventoryPersistenceService>().FromServiceLocator();
        builder.Bind<IFlagsService>().FromServiceLocator();
        builder.Bind<IFlagsPersistenceService>().FromServiceLocator();
        builder.Bind<ILoadingService>().FromServiceLocator();
    }
}

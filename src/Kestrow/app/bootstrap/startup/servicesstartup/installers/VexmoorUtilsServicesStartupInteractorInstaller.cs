/*
 * Binds the interactor of the services-only start-up, which gets a LoadUseCase built around
 * LoadServicesUseCase. That inner use case is not bound here, so another installer must bind it
 * before the interactor is resolved.
 */
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Features.ServicesStartup.Interactors;
using Vexmoor.Utils.Features.ServicesStartup.UseCases;

namespace Vexmoor.Utils.Features.ServicesStartup.Installers;

public static class VexmoorUtilsServicesStartupInteractorInstaller
{
    public static void InstallVexmoorUtilsServicesStartupInteractor(IDiContainerBuilder builder)
    {
        builder.Bind<LoadUseCase>().FromFunction(c => new LoadUseCase(c.Resolve<LoadServicesUseCase>()));
        builder.Bind<IVexmoorUtilsServicesStartupInteractor>().FromFunction(c => new VexmoorUtilsServicesStartupInteractor(c.Resolve<LoadUseCase>()));
    }
}

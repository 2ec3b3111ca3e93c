/*
 * Wires the interactor that the application context resolves: it gets a LoadUseCase for loading
 * and a StartUseCase for starting. The hooks, LoadServicesUseCase and the console toggle are not
 * bound here, so other installers must supply them.
 */
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Features.GameStartup.Interactors;
using Vexmoor.Utils.Features.GameStartup.UseCases;
using LoadServicesUseCase = Vexmoor.Utils.Features.ServicesStartup.UseCases.LoadServicesUseCase;

namespace Vexmoor.Utils.Features.GameStartup.Installers;

public static class VexmoorUtilsGameStartupInteractorInstaller
{
    public static void InstallVexmoorUtilsGameStartupInteractor(IDiContainerBuilder builder)
    {
        // This is the game start-up's LoadUseCase; the services start-up has its own type of that
        // name, so only LoadServicesUseCase is brought in, by alias.
        builder.Bind<LoadUseCase>().FromFunction(c =>
        {
            var before = c.Resolve<IBeforeServicesLoadExternalUseCase>();
            var load = c.Resolve<LoadServicesUseCase>();
            var toggle = c.Resolve<CreateDebugConsoleToggleUseCase>();
            return new LoadUseCase(before, load, toggle, c.Resolve<IAfterServicesLoadExternalUseCase>());
        });
        builder.Bind<StartUseCase>().FromFunction(c => new StartUseCase(c.Resolve<IStartGameExternalUseCase>()));
        builder.Bind<IVexmoorUtilsGameStartupInteractor>().FromFunction(c =>
        {
            var load = c.Resolve<LoadUseCase>();
            return new VexmoorUtilsGameStartupInteractor(load, c.Resolve<StartUseCase>());
        });
    }
}

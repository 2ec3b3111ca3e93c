/*
 * Adds the services start-up's use cases, then the debug console toggle, whose factory takes the
 * scene-object record from the container; the services installer must therefore have bound that
 * record as well.
 */
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Features.GameStartup.UseCases;
using Vexmoor.Utils.Features.ServicesStartup.Installers;
using Vexmoor.Utils.ServicesStartup.Data;

namespace Vexmoor.Utils.Features.GameStartup.Installers;

public static class VexmoorUtilsGameStartupUseCasesInstaller
{
    public static void InstallVexmoorUtilsGameStartupUseCases(IDiContainerBuilder builder)
    {
        VexmoorUtilsServicesStartupUseCasesInstaller.InstallVexmoorUtilsServicesStartupUseCases(builder);
        builder.Bind<CreateDebugConsoleToggleUseCase>().FromFunction(c => new CreateDebugConsoleToggleUseCase(c.Resolve<VexmoorUtilsServicesSceneObjectData>()));
    }
}

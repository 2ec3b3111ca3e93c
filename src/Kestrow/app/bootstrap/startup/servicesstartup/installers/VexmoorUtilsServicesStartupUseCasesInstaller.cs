/*
 * Binds LoadServicesUseCase to a factory that resolves its five services from the container each
 * time the factory runs, so all five must be bound by then, for instance by
 * InstallVexmoorUtilsServices.
 */
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Features.ServicesStartup.UseCases;
using Vexmoor.Utils.Flags;
using Vexmoor.Utils.Inventory;
using Vexmoor.Utils.Persistence;

namespace Vexmoor.Utils.Features.ServicesStartup.Installers;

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

using Vexmoor.Utils.Flags;
using Vexmoor.Utils.Inventory;
using Vexmoor.Utils.Persistence;
using Vexmoor.Utils.ServicesStartup.Data;

namespace Vexmoor.Utils.Features.ServicesStartup.UseCases;

/// <summary>Loads what the services persist, then restores the inventory and flags and switches their persistence on.</summary>
public sealed class LoadServicesUseCase(
    IPersistenceService persistenceService,
    IInventoryService inventoryService,
    IInventoryPersistenceService inventoryPersistenceService,
    IFlagsService flagsService,
    IFlagsPersistenceService flagsPersistenceService)
{
    public Task Execute(CancellationToken cancellationToken) => CoreServiceParts.LoadAndRestore(persistenceService,
        () => inventoryService, () => inventoryPersistenceService, () => flagsService, () => flagsPersistenceService, cancellationToken);
}

using Vexmoor.Utils.Di.Locator;
using Vexmoor.Utils.Flags;
using Vexmoor.Utils.Inventory;
using Vexmoor.Utils.Persistence;
using Vexmoor.Utils.ServicesStartup.Data;

namespace Vexmoor.Utils.Usage;

/// <summary>Loads what the set-up's services persist, after the caller has added its own records.</summary>
public static class LoadVexmoorUtilsCoreServicesUseCase
{
    /// <summary>Every failure, a service missing from the locator included, comes through the task.</summary>
    public static async Task Execute(Action<IPersistenceService> registerPersistenceDatas, CancellationToken cancellationToken)
    {
        var persistence = ServiceLocator.Get<IPersistenceService>();
        registerPersistenceDatas(persistence);
        await CoreServiceParts.LoadAndRestore(persistence, ServiceLocator.Get<IInventoryService>, ServiceLocator.Get<IInventoryPersistenceService>,
            ServiceLocator.Get<IFlagsService>, ServiceLocator.Get<IFlagsPersistenceService>, cancellationToken).ConfigureAwait(true);
    }
}

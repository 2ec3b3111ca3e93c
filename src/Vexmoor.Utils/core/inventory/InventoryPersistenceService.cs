using Vexmoor.Utils.Persistence;

namespace Vexmoor.Utils.Inventory;

/// <summary>Saves the whole inventory after each change while enabled; changes while disabled are saved at the next enable.</summary>
public sealed class InventoryPersistenceService(IInventoryService inventoryService, IInventoryPersistenceDatas inventoryPersistenceDatas)
    : DirtyRecordSaver<InventorySerializableData>(inventoryPersistenceDatas.InventorySerializableData, changed => inventoryService.OnChanged += changed),
        IInventoryPersistenceService
{
    protected override void Fill(InventorySerializableData data) =>
        data.SerializableInventoryItemDatas = InventorySerializableData.FromInventoryEntries(inventoryService.InventoryEntries);
}

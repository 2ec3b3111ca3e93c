/*
 * Gives access to the stored inventory record through its ISerializableData wrapper.
 */
using Vexmoor.Utils.Persistence;

namespace Vexmoor.Utils.Inventory;

public interface IInventoryPersistenceDatas : IPersistenceData
{
    ISerializableData<InventorySerializableData> InventorySerializableData { get; }
}

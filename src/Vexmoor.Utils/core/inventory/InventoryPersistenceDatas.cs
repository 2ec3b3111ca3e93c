/*
 * Hands the storage and the fixed key to the base class, whose Record is exposed as the inventory
 * record; changing LocalPath would leave existing data under the old key.
 */
using Vexmoor.Utils.Persistence;

namespace Vexmoor.Utils.Inventory;

/// <summary>The inventory record under the preference key "Vexmoor.Utils.Inventory".</summary>
public sealed class InventoryPersistenceDatas(IStorageMethod preferenceStorage)
    : SingleRecordPersistenceData<InventorySerializableData>(preferenceStorage, LocalPath), IInventoryPersistenceDatas
{
    public const string LocalPath = "Vexmoor.Utils.Inventory";

    public ISerializableData<InventorySerializableData> InventorySerializableData => Record;
}

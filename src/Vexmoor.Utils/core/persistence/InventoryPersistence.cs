/*
 * Converts the inventory to a stored record and back, and saves it after changes. The inventory
 * service's OnChanged reaches the DirtyRecordSaver base, which, while enabled, calls Fill to
 * rebuild the record's list from the current entries and then starts the save. ToInventoryEntries
 * does the reverse conversion.
 */
using Vexmoor.Utils.Ids;
using Vexmoor.Utils.Persistence;

namespace Vexmoor.Utils.Inventory;

/// <summary>The stored form of one item.</summary>
public sealed class SerializableInventoryItemData
{
    public Guid Guid;
    public int Amount;
}

/// <summary>The stored inventory record.</summary>
public sealed class InventorySerializableData
{
    public List<SerializableInventoryItemData> SerializableInventoryItemDatas = [];

    /// <summary>
    /// Keeps the stored order and gives one entry per stored item, so two items with the same GUID
    /// stay two entries.
    /// </summary>
    public List<InventoryEntry> ToInventoryEntries() =>
        SerializableInventoryItemDatas.ConvertAll(d => new InventoryEntry(InventoryItemId.FromGuid(d.Guid), d.Amount));

    /// <summary>
    /// ToList runs the query at once, so the result is a snapshot that later inventory changes do
    /// not touch.
    /// </summary>
    public static List<SerializableInventoryItemData> FromInventoryEntries(IEnumerable<InventoryEntry> entries) =>
        entries.Select(e => new SerializableInventoryItemData { Guid = e.InventoryItemId.ToGuid(), Amount = e.Amount }).ToList();
}

public interface IInventoryPersistenceDatas : IPersistenceData
{
    ISerializableData<InventorySerializableData> InventorySerializableData { get; }
}

/// <summary>The inventory record under the preference key "Vexmoor.Utils.Inventory".</summary>
public sealed class InventoryPersistenceDatas(IStorageMethod preferenceStorage)
    : SingleRecordPersistenceData<InventorySerializableData>(preferenceStorage, LocalPath), IInventoryPersistenceDatas
{
    public const string LocalPath = "Vexmoor.Utils.Inventory";

    public ISerializableData<InventorySerializableData> InventorySerializableData => Record;
}

public interface IInventoryPersistenceService
{
    void Enable();
    void Disable();
}

/// <summary>Saves the whole inventory after each change while enabled; changes while disabled are saved at the next enable.</summary>
public sealed class InventoryPersistenceService(IInventoryService inventoryService, IInventoryPersistenceDatas inventoryPersistenceDatas)
    : DirtyRecordSaver<InventorySerializableData>(inventoryPersistenceDatas.InventorySerializableData, changed => inventoryService.OnChanged += changed),
        IInventoryPersistenceService
{
    /// <summary>
    /// Replaces the list instead of merging, so items gone from the inventory leave the record too.
    /// </summary>
    protected override void Fill(InventorySerializableData data) =>
        data.SerializableInventoryItemDatas = InventorySerializableData.FromInventoryEntries(inventoryService.InventoryEntries);
}

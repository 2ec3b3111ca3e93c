/*
 * Converts between live inventory entries and their stored form, unwrapping each item id to a Guid
 * and back while keeping order and amounts.
 */
using Vexmoor.Utils.Ids;

namespace Vexmoor.Utils.Inventory;

/// <summary>The stored inventory record.</summary>
public sealed class InventorySerializableData
{
    /// <summary>
    /// Starts empty, so a new record converts to no entries.
    /// </summary>
    public List<SerializableInventoryItemData> SerializableInventoryItemDatas = [];

    public List<InventoryEntry> ToInventoryEntries() =>
        SerializableInventoryItemDatas.ConvertAll(d => new InventoryEntry(InventoryItemId.FromGuid(d.Guid), d.Amount));

    public static List<SerializableInventoryItemData> FromInventoryEntries(IEnumerable<InventoryEntry> entries) =>
        entries.Select(e => new SerializableInventoryItemData { Guid = e.InventoryItemId.ToGuid(), Amount = e.Amount }).ToList();
}

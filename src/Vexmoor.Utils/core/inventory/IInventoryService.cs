/*
 * Contract for counting held items, with change notices for the whole inventory and for single
 * items.
 */
using Vexmoor.Utils.Ids;

namespace Vexmoor.Utils.Inventory;

public interface IInventoryService
{
    event Action? OnChanged;
    IEnumerable<InventoryEntry> InventoryEntries { get; }
    void Add(IEnumerable<InventoryEntry> entries);
    void Add(InventoryItemId item, int amount);
    /// <summary>
    /// Takes what is there even when it falls short; the result tells how much was removed.
    /// </summary>
    RemovalResult Remove(InventoryItemId item, int amount);
    /// <summary>
    /// All or nothing: a shortfall returns false and removes nothing.
    /// </summary>
    bool RemoveIfHasEnough(InventoryItemId item, int amount);
    bool HasEnough(InventoryItemId item, int amount);
    int AmountOf(InventoryItemId item);
    void Set(InventoryItemId item, int amount);
    IReadOnlyDictionary<InventoryItemId, int> GetValues(InventoryItemId[] items);
    void AddInventoryItemAmountChangedListener(InventoryItemId item, InventoryItemAmountChangedDelegate listener);
    void RemoveInventoryItemAmountChangedListener(InventoryItemId item, InventoryItemAmountChangedDelegate listener);
}

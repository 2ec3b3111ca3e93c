/*
 * Keeps item amounts in one dictionary and per-item listeners in another. Add and Set write
 * through Store, while Remove edits the dictionary itself because it may drop the entry; both
 * routes end in Notify. The amount is stored before anyone is told, so a listener that queries the
 * service sees the new state. Nothing here locks, so callers must not use it from several threads
 * at once.
 */
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Ids;

namespace Vexmoor.Utils.Inventory;

/// <summary>
/// How many of each item the player holds. Amounts are never negative: a negative amount is refused, and an addition
/// beyond the 32-bit range is refused, both without a change. An item removed down to zero disappears.
/// </summary>
public sealed class InventoryService : IInventoryService
{
    public event Action? OnChanged;

    private readonly Dictionary<InventoryItemId, int> _items = [];
    private readonly Dictionary<InventoryItemId, List<InventoryItemAmountChangedDelegate>> _itemListeners = [];

    public InventoryService()
    {
    }

    public InventoryService(IEnumerable<InventoryEntry> entries) => Add(entries);

    public IEnumerable<InventoryEntry> InventoryEntries
    {
        // Evaluated lazily over the live dictionary: adding a new item during the enumeration
        // makes it throw.
        get
        {
            foreach (var pair in _items) yield return new InventoryEntry(pair.Key, pair.Value);
        }
    }

    public void Add(IEnumerable<InventoryEntry> entries)
    {
        // Entries are added one by one, each with its own notification; if one is refused, those
        // before it stay added.
        foreach (var entry in entries) Add(entry.InventoryItemId, entry.Amount);
    }

    public void Add(InventoryItemId item, int amount)
    {
        amount.ThrowIfNegative();
        if (amount == 0) return;
        var held = AmountOf(item);
        // Subtracting avoids overflow in the check itself: with 2147483640 held and 10 to add, the
        // limit is 2147483637, so the addition is refused.
        if (held > int.MaxValue - amount)
            throw new OverflowException($"Adding {amount} to the {held} held of {item} goes beyond the largest amount; nothing was added.");
        Store(item, held + amount);
    }

    public RemovalResult Remove(InventoryItemId item, int amount)
    {
        amount.ThrowIfNegative();
        if (amount == 0) return new RemovalResult(true, 0);
        if (!_items.TryGetValue(item, out var held)) return new RemovalResult(false, 0);
        // Removes at most what is held: with 3 held and 5 asked, 3 go, the entry disappears,
        // listeners get 0 and the result is (false, 3).
        var removed = Math.Min(held, amount);
        var rest = held - removed;
        if (rest == 0) _items.Remove(item);
        else _items[item] = rest;
        Notify(item, rest);
        return new RemovalResult(held >= amount, removed);
    }

    public bool RemoveIfHasEnough(InventoryItemId item, int amount)
    {
        // Checking first matters, since Remove alone would take a partial amount.
        if (!HasEnough(item, amount)) return false;
        Remove(item, amount);
        return true;
    }

    public bool HasEnough(InventoryItemId item, int amount)
    {
        amount.ThrowIfNegative();
        // An entry must exist, so an item without one fails even for amount 0, while an entry set
        // to zero passes.
        return _items.TryGetValue(item, out var held) && held >= amount;
    }

    public int AmountOf(InventoryItemId item) => _items.TryGetValue(item, out var amount) ? amount : 0;

    /// <summary>Stores the amount (zero included: the entry stays) and notifies, even when unchanged.</summary>
    public void Set(InventoryItemId item, int amount)
    {
        amount.ThrowIfNegative();
        Store(item, amount);
    }

    public IReadOnlyDictionary<InventoryItemId, int> GetValues(InventoryItemId[] items)
    {
        var values = new Dictionary<InventoryItemId, int>();
        // Items without an entry are left out rather than reported as 0, and repeated ids give one
        // key.
        foreach (var item in items)
            if (_items.TryGetValue(item, out var amount)) values[item] = amount;
        return values;
    }

    public void AddInventoryItemAmountChangedListener(InventoryItemId item, InventoryItemAmountChangedDelegate listener)
    {
        if (!_itemListeners.TryGetValue(item, out var listeners)) _itemListeners[item] = listeners = [];
        // Duplicates are kept: a listener added twice is called twice and needs two removals.
        listeners.Add(listener);
    }

    public void RemoveInventoryItemAmountChangedListener(InventoryItemId item, InventoryItemAmountChangedDelegate listener)
    {
        if (_itemListeners.TryGetValue(item, out var listeners)) listeners.Remove(listener);
    }

    private void Store(InventoryItemId item, int amount)
    {
        _items[item] = amount;
        Notify(item, amount);
    }

    private void Notify(InventoryItemId item, int amount)
    {
        // Item listeners run before OnChanged. The list is enumerated directly, so a listener must
        // not add or remove listeners of the same item during the call.
        if (_itemListeners.TryGetValue(item, out var listeners))
            foreach (var listener in listeners) listener(item, amount);
        OnChanged?.Invoke();
    }
}

/*
 * Pairs an item id with its amount, compared by value.
 */
using Vexmoor.Utils.Ids;

namespace Vexmoor.Utils.Inventory;

public readonly record struct InventoryEntry(InventoryItemId InventoryItemId, int Amount);

/*
 * Receives the item and its new total, not the difference.
 */
using Vexmoor.Utils.Ids;

namespace Vexmoor.Utils.Inventory;

public delegate void InventoryItemAmountChangedDelegate(InventoryItemId item, int amount);

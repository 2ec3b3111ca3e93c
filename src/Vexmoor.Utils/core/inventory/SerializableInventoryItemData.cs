
namespace Vexmoor.Utils.Inventory;

/// <summary>The stored form of one item.</summary>
public sealed class SerializableInventoryItemData
{
    public Guid Guid;
    public int Amount;
}

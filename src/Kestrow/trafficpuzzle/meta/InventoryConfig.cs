namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The currencies of the inventory and their icons, loaded from the asset "TP-InventoryConfig".</summary>
public sealed class InventoryConfig
{
}

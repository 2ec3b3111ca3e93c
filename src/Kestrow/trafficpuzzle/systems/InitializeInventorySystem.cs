using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Puts a new, empty inventory and the shipped "TP-InventoryConfig" on the meta context.</summary>
public sealed class InitializeInventorySystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize() => contexts.trafficPuzzleMeta.ReplaceTrafficPuzzleInventory(new Inventory(), InventoryConfig.Load());
}

using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Puts a new, empty inventory and its configuration on the meta context.</summary>
public sealed class InitializeInventorySystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize() => contexts.trafficPuzzleMeta.ReplaceTrafficPuzzleInventory(new Inventory(), new InventoryConfig());
}

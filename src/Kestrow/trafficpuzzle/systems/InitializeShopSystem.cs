using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Puts the shipped shop configuration "TP-ShopConfig" on the meta context.</summary>
public sealed class InitializeShopSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize() => contexts.trafficPuzzleMeta.ReplaceTrafficPuzzleShopConfig(ShopConfig.Load());
}

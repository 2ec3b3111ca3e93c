using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Puts the shop configuration on the meta context.</summary>
public sealed class InitializeShopSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize() =>
        contexts.trafficPuzzleMeta.ReplaceTrafficPuzzleShopConfig(contexts.config.hasTrafficPuzzleConfig ? contexts.config.trafficPuzzle.Shop : new ShopConfig());
}

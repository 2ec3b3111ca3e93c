/*
 * Bundles the shop's setup, a single initialising system, into one feature.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

public sealed class ShopFeature : Feature
{
    public ShopFeature(Contexts contexts)
    {
        Add(new InitializeShopSystem(contexts));
    }
}

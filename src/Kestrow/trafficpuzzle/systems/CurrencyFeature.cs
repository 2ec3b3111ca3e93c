/*
 * Bundles the set-up of the diamonds currency as one feature.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

public sealed class CurrencyFeature : Feature
{
    public CurrencyFeature(Contexts contexts)
    {
        Add(new InitializeDiamondsCurrencySystem(contexts));
    }
}

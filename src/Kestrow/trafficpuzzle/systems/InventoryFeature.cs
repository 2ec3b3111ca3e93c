/*
 * Registers the inventory before the currencies, since InitializeDiamondsCurrencySystem adds
 * nothing when no inventory exists yet.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

public sealed class InventoryFeature : Feature
{
    public InventoryFeature(Contexts contexts)
    {
        Add(new InitializeInventorySystem(contexts));
        Add(new CurrencyFeature(contexts));
        Add(new TrackCurrencySystem(contexts));
    }
}

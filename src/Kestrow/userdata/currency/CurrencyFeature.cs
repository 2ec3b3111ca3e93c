using Varnix;

namespace Kestrow;

/// <summary>The game's currency feature: the currency configuration and the currency systems.</summary>
public sealed class CurrencyFeature : Feature
{
    public CurrencyFeature(Contexts contexts)
    {
    }
}

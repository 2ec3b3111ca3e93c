using Kestrow.UserData.Currency.Collection;
using Varnix;

namespace Kestrow;

/// <summary>The game's currency feature: its currency configuration, then the currency systems.</summary>
public sealed class CurrencyFeature : Feature
{
    public CurrencyFeature(Contexts contexts)
    {
        Add(new InitializeCurrencyFeatureSystem(contexts));
        Add(new UserData.Currency.Collection.CurrencyFeature(contexts));
    }
}

using Kestrow.UserData.Currency.Secondary;
using Varnix;

namespace Kestrow.UserData.Currency.Collection;

/// <summary>The currency systems: coin keys, the flying-particle view, coin flights and secondary currencies.</summary>
public sealed class CurrencyFeature : Feature
{
    public CurrencyFeature(Contexts contexts)
    {
        Add(new CurrencyUserDataMigrationSystem());
        Add(new InitializeFlyingCurrencySystem(contexts));
        Add(new CollectCurrencySystem(contexts));
        Add(new SecondaryCurrencyFeature(contexts));
    }
}

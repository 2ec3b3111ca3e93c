using Varnix;

namespace Kestrow.UserData.Currency.Secondary;

/// <summary>The secondary currencies: one entity per configured definition, and their stored amounts.</summary>
public sealed class SecondaryCurrencyFeature : Feature
{
    public SecondaryCurrencyFeature(Contexts contexts)
    {
        Add(new InitializeSecondaryCurrenciesSystem(contexts));
        Add(new SecondaryCurrencyUserDataSystem(contexts));
    }
}

using Varnix;

namespace Kestrow.UserData.Currency.Secondary;

/// <summary>Creates one Game entity per secondary currency of the currency configuration, in its order.</summary>
public sealed class InitializeSecondaryCurrenciesSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        foreach (var definition in contexts.config.currency.SecondaryCurrencies)
        {
            var entity = contexts.game.CreateEntity();
            entity.AddSecondaryCurrencyId(definition.Id);
            entity.AddSecondaryCurrencyDefinition(definition);
        }
    }
}

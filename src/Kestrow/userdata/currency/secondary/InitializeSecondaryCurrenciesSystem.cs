using Varnix;

namespace Kestrow.UserData.Currency.Secondary;

/// <summary>Creates one Game entity per secondary currency of the currency configuration, in its order.</summary>
public sealed class InitializeSecondaryCurrenciesSystem : IInitializeSystem
{
    private readonly Contexts _contexts;

    public InitializeSecondaryCurrenciesSystem(Contexts contexts)
    {
        _contexts = contexts;
    }

    public void Initialize()
    {
        foreach (var definition in _contexts.config.currency.SecondaryCurrencies)
        {
            var entity = _contexts.game.CreateEntity();
            entity.AddSecondaryCurrencyId(definition.Id);
            entity.AddSecondaryCurrencyDefinition(definition);
        }
    }
}

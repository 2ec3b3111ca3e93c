using Varnix;

/// <summary>Loads the level-currency configuration into the Config context at initialisation.</summary>
public sealed class InitializeLevelCurrencyConfigSystem : IInitializeSystem
{
    public InitializeLevelCurrencyConfigSystem(Contexts contexts)
    {
    }

    public void Initialize()
    {
    }
}

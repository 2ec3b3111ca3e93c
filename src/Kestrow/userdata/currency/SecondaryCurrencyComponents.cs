#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.UserData.Currency;

/// <summary>
/// Balance of one secondary currency, on that currency's entity; its user-data system persists every change.
/// </summary>
[Event(EventTarget.Any)]
public sealed class SecondaryCurrencyAmountComponent : IComponent
{
    public int Value;
}

/// <summary>
/// Definition of the secondary currency the entity stands for; added once by
/// <c>InitializeSecondaryCurrenciesSystem</c>.
/// </summary>
public sealed class SecondaryCurrencyDefinitionComponent : IComponent
{
    public ICurrencyDefinition Value;
}

/// <summary>
/// Id of the secondary currency the entity stands for; a primary index finds the entity by it. Written by
/// <c>InitializeSecondaryCurrenciesSystem</c>.
/// </summary>
public sealed class SecondaryCurrencyIdComponent : IComponent
{
    [PrimaryEntityIndex] public string Value;
}

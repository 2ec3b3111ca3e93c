#nullable disable
using Varnix;
using Kestrow.UserData.Currency.Secondary;
using Varnix.CodeGeneration;

namespace Kestrow.UserData.Currency;

/// <summary>
/// Balance of one secondary currency, on that currency's entity; its user-data system persists every change.
/// </summary>
[Event(EventTarget.Any), Persisted(PersistedIn.Preferences, typeof(SecondaryCurrencyUserDataSystem), nameof(SecondaryCurrencyUserDataSystem.Key),
    KeyFrom = typeof(SecondaryCurrencyIdComponent), SystemName = "SecondaryCurrency", Namespace = "Kestrow.UserData.Currency.Secondary")]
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

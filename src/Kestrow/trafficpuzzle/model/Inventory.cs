using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>The mode's currencies while the mode runs; the one inventory sits on the meta context.</summary>
public sealed class Inventory
{
    private readonly Dictionary<CurrencyType, Currency> _currencies = new();

    public static Inventory? Instance => Contexts.sharedInstance.trafficPuzzleMeta is { hasTrafficPuzzleInventory: true } meta ? meta.trafficPuzzleInventory.Value : null;

    public static InventoryConfig? Config => Contexts.sharedInstance.trafficPuzzleMeta is { hasTrafficPuzzleInventory: true } meta ? meta.trafficPuzzleInventory.Config : null;

    public Currency? GetCurrency(CurrencyType type) => _currencies.GetValueOrDefault(type);

    /// <summary>Registers a currency; a second one of the same type fails.</summary>
    public void AddCurrency(Currency currency) => _currencies.Add(currency.Type, currency);
}

using Kestrow.Views.Icons;
using Kestrow.Views.Themes;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>The currencies of the inventory and their icons ("TP-InventoryConfig").</summary>
public sealed class InventoryConfig
{
    public const string Address = "TP-InventoryConfig";

    private Dictionary<CurrencyType, CurrencyConfig>? _currencyMap;

    public CurrencyConfig[] Currencies { get; init; } = [new(CurrencyTypes.Diamonds, GameIcons.Diamond, UiPalette.Accent)];

    /// <summary>The record of a type; the map is built on the first call, and an unconfigured type fails.</summary>
    public CurrencyConfig GetCurrency(CurrencyType type)
    {
        _currencyMap ??= Currencies.ToDictionary(c => c.Type);
        return _currencyMap[type];
    }
}

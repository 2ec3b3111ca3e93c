using System.Text.Json;
using System.Text.Json.Serialization;
using Kestrow.App.Config;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Platform.Logging;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>
/// The currencies of the inventory and their icons, shipped as "TP-InventoryConfig". The values written here are the
/// game's own, which apply when the file is missing or cannot be read.
/// </summary>
public sealed class InventoryConfig : IJsonOnDeserialized
{
    public const string Address = "TP-InventoryConfig";

    private static readonly Logger Logger = Log.For(nameof(InventoryConfig));

    private Dictionary<CurrencyType, CurrencyConfig>? _currencyMap;

    public CurrencyConfig[] Currencies { get; init; } = [new(CurrencyTypes.Diamonds, GameIcons.Diamond, UiPalette.Accent)];

    /// <summary>The shipped configuration; a missing or unreadable file is logged and the game's own values apply.</summary>
    public static InventoryConfig Load() => ShippedConfigs.LoadOrDefault<InventoryConfig>(Address, Logger);

    /// <summary>The record of a type; the map is built on the first call, and an unconfigured type fails.</summary>
    public CurrencyConfig GetCurrency(CurrencyType type)
    {
        _currencyMap ??= Currencies.ToDictionary(c => c.Type);
        return _currencyMap[type];
    }

    /// <summary>A currency without its type or icon fails the file.</summary>
    void IJsonOnDeserialized.OnDeserialized()
    {
        if (Currencies is null || Array.Exists(Currencies, c => c?.Type is null || string.IsNullOrEmpty(c.Icon)))
            throw new JsonException("Every currency of the inventory has its \"Type\" and \"Icon\".");
    }
}

/*
 * Gives an amount of one currency by adding it to the running mode's inventory.
 */
using System.Numerics;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>A currency amount, shown as coming from <c>source</c>.</summary>
public sealed class ItemCurrencyDataConfig(CurrencyType currency, int amount) : ItemDataConfig
{
    public CurrencyType Currency { get; } = currency;

    public int Amount { get; } = amount;

    public override ItemType Type => ItemTypes.Currency;

    /// <summary>
    /// Without an inventory, or when the currency is not registered in it, the call does nothing.
    /// </summary>
    public override void Apply(Vector2? source) => Inventory.Instance?.GetCurrency(Currency)?.Add(Amount, source, "iap");
}


namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>A price in the mode's currency: paid at once when the balance covers it.</summary>
public sealed class CostsCurrencyDataConfig(CurrencyType currency, int amount) : CostsDataConfig
{
    public CurrencyType Currency { get; } = currency;

    public int Amount { get; } = amount;

    public override CostsType Type => CostsTypes.Currency;

    public override Task<bool> Purchase(string? details = null)
    {
        if (Inventory.Instance?.GetCurrency(Currency) is not { } currency || currency.Amount < Amount) return Task.FromResult(false);
        currency.Remove(Amount, null, details ?? "");
        return Task.FromResult(true);
    }
}

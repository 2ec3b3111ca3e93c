namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>A shop's currency item as a counted currency of its own, apart from the inventory.</summary>
public static class CurrencyDataConfigExtensions
{
    public static Currency ToCurrency(this ItemCurrencyDataConfig item) => new(item.Currency, item.Amount);
}

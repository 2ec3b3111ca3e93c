namespace Kestrow.UserData.Currency;

/// <summary>The coin currency's id and every currency the wallet holds.</summary>
public static class CurrencyService
{
    public const string GoldCurrencyId = "GC";

    public static readonly IReadOnlyList<string> AllCurrencyIds = [GoldCurrencyId];
}

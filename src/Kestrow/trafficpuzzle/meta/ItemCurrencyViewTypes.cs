
/*
 * Holds the two shared looks for currency items, used as lookup keys.
 */
namespace Vexmoor.Ostrane.TrafficPuzzle;

public static class ItemCurrencyViewTypes
{
    public static readonly ItemCurrencyViewType Small = new("Small");
    public static readonly ItemCurrencyViewType Large = new("Large");
}

/*
 * Holds the looks a currency item can have, kept apart from the booster looks although both have a
 * "Small"; All must follow its values.
 */
using Vexmoor.Ostrane.TrafficPuzzle.Views;


namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

public static class ItemCurrencyViewTypes
{
    public static readonly ItemCurrencyViewType Small = new("Small");
    public static readonly ItemCurrencyViewType Large = new("Large");

    /// <summary>Every value, in the order above.</summary>
    public static readonly IReadOnlyList<ItemCurrencyViewType> All = [Small, Large];
}

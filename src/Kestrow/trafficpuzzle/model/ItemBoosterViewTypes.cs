/*
 * Holds the looks a booster item can have; the item view JSON converter looks names up in All,
 * which must follow the values it collects.
 */
using Vexmoor.Ostrane.TrafficPuzzle.Views;


namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

public static class ItemBoosterViewTypes
{
    public static readonly ItemBoosterViewType Small = new("Small");
    public static readonly ItemBoosterViewType PopupLarge = new("PopupLarge");

    /// <summary>Every value, in the order above.</summary>
    public static readonly IReadOnlyList<ItemBoosterViewType> All = [Small, PopupLarge];
}

/*
 * Holds the one look of a bundle; the item view JSON converter accepts a bundle's look name
 * through All.
 */
using Vexmoor.Ostrane.TrafficPuzzle.Views;


namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

public static class ItemBundleViewTypes
{
    public static readonly ItemBundleViewType Default = new("Default");

    /// <summary>Every value, in the order above.</summary>
    public static readonly IReadOnlyList<ItemBundleViewType> All = [Default];
}

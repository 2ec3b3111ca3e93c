
/*
 * Holds the kinds of item that the JSON converters branch on; All must stay below the values,
 * which initialise in textual order.
 */
namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

public static class ItemTypes
{
    public static readonly ItemType Booster = new("Booster");
    public static readonly ItemType Currency = new("Currency");
    public static readonly ItemType Bundle = new("Bundle");

    /// <summary>Every value, in the order above.</summary>
    public static readonly IReadOnlyList<ItemType> All = [Booster, Currency, Bundle];
}

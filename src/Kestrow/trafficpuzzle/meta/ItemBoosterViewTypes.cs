
/*
 * Holds the shared looks for booster items, used as view lookup keys.
 */
namespace Vexmoor.Ostrane.TrafficPuzzle;

public static class ItemBoosterViewTypes
{
    public static readonly ItemBoosterViewType Small = new("Small");
    public static readonly ItemBoosterViewType PopupLarge = new("PopupLarge");
}


/*
 * Holds the single shared look for bundles, a view lookup key.
 */
namespace Vexmoor.Ostrane.TrafficPuzzle;

public static class ItemBundleViewTypes
{
    public static readonly ItemBundleViewType Default = new("Default");
}

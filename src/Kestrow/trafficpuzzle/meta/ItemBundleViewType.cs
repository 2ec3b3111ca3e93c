
/*
 * Marks looks that belong to bundle items, as a distinct type.
 */
namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class ItemBundleViewType(string name) : ItemViewType(name);

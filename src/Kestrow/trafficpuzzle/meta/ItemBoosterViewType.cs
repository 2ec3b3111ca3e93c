
/*
 * Marks looks that belong to booster items, as a distinct type.
 */
namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class ItemBoosterViewType(string name) : ItemViewType(name);

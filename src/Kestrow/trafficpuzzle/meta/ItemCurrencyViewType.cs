
/*
 * Marks looks that belong to currency items, as a distinct type.
 */
namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class ItemCurrencyViewType(string name) : ItemViewType(name);

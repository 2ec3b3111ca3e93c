using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>The item parents of a view, found by item kind.</summary>
public sealed class ItemParentViewConfig : SerializedKeyValueMap<ItemType, ItemParentView>;

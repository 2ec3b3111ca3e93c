using Vexmoor.Ostrane.TrafficPuzzle.Views;


namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>The item parents of a view, found by item kind.</summary>
public sealed class ItemParentViewConfig
{
    private readonly Dictionary<ItemType, ItemParentView> _map = new();

    public void Add(ItemParentView parent) => _map.Add(parent.Type, parent);

    /// <summary>The parent of an item kind; a kind the view has no place for fails.</summary>
    public ItemParentView Get(ItemType type) => _map[type];
}

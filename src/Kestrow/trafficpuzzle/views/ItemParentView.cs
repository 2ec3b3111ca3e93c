using Platform.Scene;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>Where the item views of one kind of item stand, and in which look.</summary>
public abstract class ItemParentView : GenericView, IKeyable<ItemType>
{
    public abstract ItemType ItemType { get; }

    public ItemType Key => ItemType;

    public abstract ItemViewType ViewType { get; }

    public Transform GetParent() => SceneObject.Transform;
}

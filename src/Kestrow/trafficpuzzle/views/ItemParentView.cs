using Platform.Scene;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>Where the item views of one kind of item stand, and in which look.</summary>
public sealed class ItemParentView : SceneComponent, IGenericView
{
    public ItemType Type = ItemTypes.Booster;
    public ItemViewType ViewType = ItemBoosterViewTypes.Small;

    public Transform GetParent() => SceneObject.Transform;
}

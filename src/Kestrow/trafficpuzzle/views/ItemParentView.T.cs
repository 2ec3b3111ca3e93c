using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>An item parent whose look is one of the looks of its item kind.</summary>
public abstract class ItemParentView<TViewType> : ItemParentView where TViewType : ItemViewType
{
    public TViewType? ItemViewType;

    public override ItemViewType ViewType => ItemViewType ?? throw new InvalidOperationException($"{SceneObject.Name} has no item look set.");
}

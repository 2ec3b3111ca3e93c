using Platform.Scene;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>Where the item views of one kind of item stand, and in which look.</summary>
public abstract class ItemParentView : SceneComponent, IGenericView, IKeyable<ItemType>
{
    public abstract ItemType ItemType { get; }

    public ItemType Key => ItemType;

    public abstract ItemViewType ViewType { get; }

    public Transform GetParent() => SceneObject.Transform;
}

/// <summary>An item parent whose look is one of the looks of its item kind.</summary>
public abstract class ItemParentView<TViewType> : ItemParentView where TViewType : ItemViewType
{
    public TViewType? ItemViewType;

    public override ItemViewType ViewType => ItemViewType ?? throw new InvalidOperationException($"{SceneObject.Name} has no item look set.");
}

public sealed class ItemBoosterParentView : ItemParentView<ItemBoosterViewType>
{
    public override ItemType ItemType => ItemTypes.Booster;
}

public sealed class ItemCurrencyParentView : ItemParentView<ItemCurrencyViewType>
{
    public override ItemType ItemType => ItemTypes.Currency;
}

public sealed class ItemBundleParentView : ItemParentView<ItemBundleViewType>
{
    public override ItemType ItemType => ItemTypes.Bundle;
}

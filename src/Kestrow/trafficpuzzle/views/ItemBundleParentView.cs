using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>The place of an offer's bundle, in one of the bundles' looks.</summary>
public sealed class ItemBundleParentView : ItemParentView<ItemBundleViewType>
{
    public override ItemType ItemType => ItemTypes.Bundle;
}

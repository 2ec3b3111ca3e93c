using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>The place of an offer's booster items, in one of the boosters' looks.</summary>
public sealed class ItemBoosterParentView : ItemParentView<ItemBoosterViewType>
{
    public override ItemType ItemType => ItemTypes.Booster;
}

using Vexmoor.Ostrane.TrafficPuzzle.Model;


namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>Shows what an item gives.</summary>
public abstract class ItemDataConfigView : DataView<ItemDataConfig>
{
}


namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>Shows what an item gives.</summary>
public abstract class ItemDataConfigView : DataView<ItemDataConfig>
{
}

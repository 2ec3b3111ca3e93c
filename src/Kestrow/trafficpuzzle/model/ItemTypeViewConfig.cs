
namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>The item view templates of one kind of item, by look.</summary>
public sealed record ItemTypeViewConfig(ItemType Type, ItemDataViewConfig[] ViewConfigs);

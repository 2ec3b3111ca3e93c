
namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The cost view template of one kind of cost.</summary>
public sealed record CostsDataViewConfig(CostsType Type, UiViewTemplate View);

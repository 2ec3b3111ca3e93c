using Vexmoor.Ostrane.TrafficPuzzle.Views;


namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>The cost view template of one kind of cost.</summary>
public sealed record CostsDataViewConfig(CostsType Type, UiViewTemplate View);

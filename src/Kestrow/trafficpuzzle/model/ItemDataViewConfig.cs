using Vexmoor.Ostrane.TrafficPuzzle.Views;


namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>The item view template of one look.</summary>
public sealed record ItemDataViewConfig(ItemViewType Type, UiViewTemplate View);

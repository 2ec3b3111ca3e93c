
namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The item view template of one look.</summary>
public sealed record ItemDataViewConfig(ItemViewType Type, UiViewTemplate View);

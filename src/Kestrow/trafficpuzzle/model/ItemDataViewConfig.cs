using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>The item view template of one look of one kind of item.</summary>
public abstract class ItemDataViewConfig
{
    public abstract ItemViewType Type { get; }

    public abstract UiViewTemplate View { get; }
}

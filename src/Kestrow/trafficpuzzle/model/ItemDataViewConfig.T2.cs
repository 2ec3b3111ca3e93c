using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>A look of one kind (<typeparamref name="TViewType"/>) and the template of the item view (<typeparamref name="TItemView"/>) that shows it.</summary>
public abstract class ItemDataViewConfig<TViewType, TItemView>(TViewType type, UiViewTemplate view) : ItemDataViewConfig
    where TViewType : ItemViewType
    where TItemView : ItemDataConfigView
{
    private readonly TViewType _type = type;
    private readonly UiViewTemplate _view = view;

    public override ItemViewType Type => _type;

    public override UiViewTemplate View => _view;
}

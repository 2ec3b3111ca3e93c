
namespace Kestrow.Views.Ui;

/// <summary>Applies one record to one view.</summary>
public abstract class AbstractStateSwitcherHandler<TView, TStateSwitcherData>
{
    public abstract void ApplyState(TView view, TStateSwitcherData data);
}

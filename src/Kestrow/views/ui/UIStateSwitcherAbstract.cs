using Platform.Scene;

namespace Kestrow.Views.Ui;

/// <summary>Switches a group of visual properties between named states with one call; the table is authored on the view.</summary>
public abstract class UIStateSwitcherAbstract : SceneComponent
{
    public abstract void ApplyState(string key);
}

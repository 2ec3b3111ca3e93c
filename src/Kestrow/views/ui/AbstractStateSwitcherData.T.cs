
namespace Kestrow.Views.Ui;

/// <summary>Base of the value records a switcher applies to its kind of view.</summary>
public abstract class AbstractStateSwitcherData<TView>
{
}

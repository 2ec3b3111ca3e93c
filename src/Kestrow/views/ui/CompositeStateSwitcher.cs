
namespace Kestrow.Views.Ui;

/// <summary>Fans one key out to several switchers, in list order; each reports its own missing state.</summary>
public sealed class CompositeStateSwitcher : UIStateSwitcherAbstract
{
    public List<UIStateSwitcherAbstract> StateSwitchers = new();

    public override void ApplyState(string key)
    {
        foreach (var switcher in StateSwitchers) switcher.ApplyState(key);
    }
}

namespace Kestrow.Views.Ui;

/// <summary>
/// A widget that meets each of those changes the same way: it re-derives its whole look from its state, which
/// <see cref="UpdateState"/> does at any time.
/// </summary>
public interface IUiStateDelegate : IUiElementDelegate
{
    void UpdateState();

    void IUiElementDelegate.OnEnabledChanged(bool isEnabled) => UpdateState();

    void IUiElementDelegate.OnParentEnabledChanged(bool isEnabled) => UpdateState();

    void IUiElementDelegate.OnThemeChanged(IThemeConfig themeConfig) => UpdateState();
}

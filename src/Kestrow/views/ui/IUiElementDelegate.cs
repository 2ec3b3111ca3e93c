namespace Kestrow.Views.Ui;

/// <summary>
/// A widget driven by the <see cref="UiElement"/> on its object: it re-derives its look whenever its own enabled
/// state, its parent element's enabled state or the theme changes.
/// </summary>
public interface IUiElementDelegate
{
    void OnEnabledChanged(bool isEnabled);

    void OnParentEnabledChanged(bool isEnabled);

    void OnThemeChanged(IThemeConfig themeConfig);
}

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

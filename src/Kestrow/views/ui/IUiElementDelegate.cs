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

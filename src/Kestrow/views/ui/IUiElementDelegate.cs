using Platform.Scene;

namespace Kestrow.Views.Ui;

/// <summary>
/// A widget driven by the <see cref="UiElement"/> on its object: it re-derives its look whenever its own enabled
/// state, its parent element's enabled state or the theme changes.
/// </summary>
public interface IUiElementDelegate
{
    /// <summary>The component of type <typeparamref name="T"/> on the widget's object, if any.</summary>
    T? GetComponent<T>() where T : class => (this as SceneComponent)?.SceneObject.GetComponent<T>();

    void OnEnabledChanged(bool isEnabled);

    void OnParentEnabledChanged(bool isEnabled);

    void OnThemeChanged(IThemeConfig themeConfig);
}

using Platform.Scene;

namespace Kestrow.Levels.Flow.Views;

/// <summary>Base of the bottom bar's button behaviours: each drives one <see cref="UiBottomUiButton"/>.</summary>
public abstract class BottomUiButton : SceneComponent
{
    protected UiBottomUiButton? _button;
    protected Contexts? _contexts;

    public UiBottomUiButton? Button
    {
        get => _button;
        set => _button = value;
    }

    public virtual void Setup(Contexts contexts) => _contexts = contexts;

    /// <summary>Enables or disables the button's element and interaction together.</summary>
    public void SetEnabled(bool enabled)
    {
        if (_button is null) return;
        _button.UiElement.IsEnabled = enabled;
        _button.IsInteractable = enabled;
    }
}

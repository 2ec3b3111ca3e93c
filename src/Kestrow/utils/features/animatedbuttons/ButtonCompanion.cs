using Platform.Scene;
using Platform.UI;

namespace Vexmoor.Utils.Features.AnimatedButtons;

/// <summary>
/// The engine's <see cref="Button"/> on the same object, which a kit button extends: the kit button hears the
/// pointer after the button (so the button's own click listeners run first) when it comes after the button on
/// the object, and adds one when there is none. It hears nothing while the button is not interactable.
/// </summary>
public abstract class ButtonCompanion : SceneComponent, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool _pressed;

    protected Button Button => SceneObject.GetOrAddComponent<Button>();

    /// <summary>Whether the button still counts as pressed.</summary>
    protected bool Pressed => _pressed;

    protected override void OnAdded() => SceneObject.GetOrAddComponent<Button>();

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        if (!Button.IsInteractable) return;
        _pressed = true;
        WhenDown();
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData)
    {
        if (!_pressed) return;
        _pressed = false;
        if (Button.IsInteractable) WhenUp();
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (Button.IsInteractable) WhenClick();
    }

    protected void Release() => _pressed = false;

    protected abstract void WhenDown();

    protected abstract void WhenUp();

    protected abstract void WhenClick();
}

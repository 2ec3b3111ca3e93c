using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// A clickable widget. Put it on an object whose graphic takes the pointer (by default the graphic on the same
/// object, <see cref="TargetGraphic"/>). While pressed the target is tinted with <see cref="PressedTint"/>,
/// while not interactable with <see cref="DisabledTint"/>. A button that is not interactable, or lies under a
/// <see cref="CanvasGroup"/> that is not, still stops the pointer but neither tints nor clicks.
/// </summary>
public sealed class Button : SceneComponent, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private Graphic? _targetGraphic;
    private bool _interactable = true;
    private bool _pressed;

    public Graphic? TargetGraphic
    {
        get => _targetGraphic ?? SceneObject.GetComponent<Graphic>();
        set
        {
            if (TargetGraphic is { } previous) previous.Tint = Color.White;
            _targetGraphic = value;
            ApplyTint();
        }
    }

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value) _pressed = false;
            ApplyTint();
        }
    }

    public Color PressedTint { get; set; } = new(0.82f, 0.82f, 0.82f);

    public Color DisabledTint { get; set; } = new(0.7f, 0.7f, 0.7f, 0.6f);

    /// <summary>Held down by the pointer right now.</summary>
    public bool IsPressed => _pressed;

    /// <summary>Own flag and every canvas group above allow interaction, and the object is active.</summary>
    public bool IsInteractable => _interactable && IsActive && CanvasGroup.AllowsInteraction(SceneObject);

    /// <summary>Raised on a click while interactable.</summary>
    public event Action<Button>? Clicked;

    public event Action<Button, PointerEventData>? PointerDown;

    public event Action<Button, PointerEventData>? PointerUp;

    /// <summary>Raises <see cref="Clicked"/> as a click would, whatever the state.</summary>
    public void InvokeClick() => Clicked?.Invoke(this);

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable) return;
        _pressed = true;
        ApplyTint();
        PointerDown?.Invoke(this, eventData);
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData)
    {
        if (!_pressed) return;
        _pressed = false;
        ApplyTint();
        PointerUp?.Invoke(this, eventData);
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable) Clicked?.Invoke(this);
    }

    protected internal override void OnAdded() => ApplyTint();

    protected internal override void OnDeactivated()
    {
        _pressed = false;
        ApplyTint();
    }

    protected internal override void OnDestroyed()
    {
        if (TargetGraphic is { } graphic) graphic.Tint = Color.White;
    }

    /// <summary>The tint follows the own flag (groups are read at click time); called again when it changes.</summary>
    private void ApplyTint()
    {
        if (TargetGraphic is not { } graphic) return;
        graphic.Tint = !_interactable ? DisabledTint : _pressed ? PressedTint : Color.White;
    }
}

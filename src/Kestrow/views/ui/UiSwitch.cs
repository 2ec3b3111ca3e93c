/*
 * Keeps one boolean and derives the look from it: SetIsToggled stores the value and an animate
 * flag, UpdateState turns both into knob position, sprites and colours, and the listeners run
 * last, so they see the new state. The pointer handlers reach the same path through
 * _isPointerDown, which lets one press toggle at most once. Activation and Refresh rerun
 * UpdateState without the flag, which puts a knob still sliding straight at its target.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Views.Ui;

/// <summary>
/// The themed on/off switch: a frame, a fill and a knob. A tap toggles it on release; a press dragged off the
/// switch toggles it at once. A toggle by the player animates, plays the button sound and a selection haptic;
/// <see cref="SetIsToggled"/> from code animates only when asked. Listeners hear every change.
/// </summary>
public sealed class UiSwitch : SceneComponent, IUiStateDelegate, IPointerDownHandler, IPointerClickHandler, IPointerExitHandler
{
    private readonly List<UiSwitchClickDelegate> _onToggle = new();
    private bool _isToggled = true;
    private bool _isPointerDown;
    /// <summary>
    /// One-shot request from SetIsToggled to UpdateState, which clears it at its end, so later
    /// refreshes set the look at once.
    /// </summary>
    private bool _isAnimated;
    private Tween? _tween;
    private Tween? _innerTween;
    private UiElement? _uiElement;

    public UiImage? Outer { get; set; }

    public UiImage? Inner { get; set; }

    public UiImage? Knob { get; set; }

    public float ToggleDuration { get; set; } = 0.2f;

    public Vector2 ToggleOnPosition { get; set; }

    public Vector2 ToggleOffPosition { get; set; }

    public bool IsToggled => _isToggled;

    public UiElement UiElement => _uiElement ??= this.Element();

    public void AddToggleListener(UiSwitchClickDelegate callback) => _onToggle.Add(callback);

    public void RemoveToggleListener(UiSwitchClickDelegate callback)
    {
        // The last match goes first, so a callback added twice needs two removals; an unknown one
        // is ignored.
        var index = _onToggle.LastIndexOf(callback);
        if (index >= 0) _onToggle.RemoveAt(index);
    }

    public void RemoveAllToggleListeners() => _onToggle.Clear();

    /// <summary>Sets the state; animated, it also plays the button sound and a selection haptic. Listeners are called either way.</summary>
    public void SetIsToggled(bool isToggled, bool animated)
    {
        // There is no check for an unchanged value: setting the same state again still refreshes
        // the look and calls the listeners.
        _isToggled = isToggled;
        _isAnimated = animated;
        UpdateState();
        if (animated)
        {
            UiSound.PlayApp(UiElement.Theme?.Button.Sound);
            Contexts.sharedInstance.app.CreateEntity().isTapticSelectionFeedback = true;
        }
        // Iterates over a copy, so a callback may add or remove listeners; such changes count from
        // the next call.
        foreach (var callback in _onToggle.ToArray()) callback(this);
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        if (UiElement.IsEnabledInHierarchy) _isPointerDown = true;
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (!UiElement.IsEnabledInHierarchy || !_isPointerDown) return;
        _isPointerDown = false;
        SetIsToggled(!_isToggled, true);
    }

    void IPointerExitHandler.OnPointerExit(PointerEventData eventData)
    {
        if (!UiElement.IsEnabledInHierarchy || !_isPointerDown) return;
        // Cleared before toggling, so a click that follows this exit finds no press and does not
        // toggle back.
        _isPointerDown = false;
        SetIsToggled(!_isToggled, true);
    }

    protected override void OnAdded() => _uiElement = this.Element();

    protected override void OnActivated() => UpdateState();

    /// <summary>
    /// A press cut short by deactivation must not count once the switch is active again.
    /// </summary>
    protected override void OnDeactivated() => _isPointerDown = false;

    protected override void OnDestroyed()
    {
        // The tweens write to the knob and the fill, so they must not outlive the switch.
        UiTweens.KillAndClear(ref _tween);
        UiTweens.KillAndClear(ref _innerTween);
    }

    /// <summary>Re-derives the look now (after a builder wired the images).</summary>
    public void Refresh() => UpdateState();

    public void UpdateState()
    {
        // Stopped first, or the old tween would go on overwriting the position set below.
        UiTweens.KillAndClear(ref _tween);
        if (Knob is not null)
        {
            var target = _isToggled ? ToggleOnPosition : ToggleOffPosition;
            var knob = Knob.SceneObject.RectTransform();
            if (_isAnimated) _tween = knob.DOAnchorPos(target, ToggleDuration);
            else knob.AnchoredPosition = target;
        }
        if (UiElement.IsThemeable && UiElement.Theme is { } theme)
        {
            var enabled = UiElement.IsEnabledInHierarchy;
            SetLook(Outer, theme.SwitchOuterSprite, enabled ? theme.SwitchOuterColor : theme.SwitchOuterDisabledColor);
            SetLook(Knob, theme.SwitchKnobSprite, enabled ? theme.SwitchKnobColor : theme.SwitchKnobDisabledColor);
            // Enabled picks the pair and toggled the colour within it: disabled and on gives
            // SwitchInnerDisabledOnColor.
            var fill = enabled
                ? _isToggled ? theme.SwitchInnerOnColor : theme.SwitchInnerOffColor
                : _isToggled ? theme.SwitchInnerDisabledOnColor : theme.SwitchInnerDisabledOffColor;
            if (Inner is not null)
            {
                Inner.Sprite = theme.SwitchInnerSprite;
                UiTweens.KillAndClear(ref _innerTween);
                if (_isAnimated) _innerTween = Inner.Image.DOColor(fill, ToggleDuration);
                else Inner.Color = fill;
            }
        }
        _isAnimated = false;
    }

    private static void SetLook(UiImage? image, Sprite? sprite, Color color)
    {
        if (image is null) return;
        image.Sprite = sprite;
        image.Color = color;
    }
}

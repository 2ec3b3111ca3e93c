using Kestrow.Views.AssetCatalog;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Views.Ui;

/// <summary>
/// Base of the themed buttons. A button responds to the pointer only while it is interactable, has a click
/// listener, its element is enabled in the hierarchy and no canvas group above it forbids interaction; a press
/// shows the down look and plays the style's sound, the release the up look, and the click (press and release on
/// the same button, once per press) plays the sound again at the style's pitch unless that is 0 and calls the
/// listeners in order. Its look is re-derived from the theme on every enable, enabled change and theme change.
/// </summary>
public abstract class UiButtonBase : SceneComponent, IUiStateDelegate, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private readonly List<UiButtonBaseDelegate> _onClick = new();
    private bool _isInteractable = true;

    public bool IsInteractable
    {
        get => _isInteractable;
        set => _isInteractable = value;
    }

    /// <summary>Attention animations played while the button is enabled in the hierarchy.</summary>
    public List<UiAnimation>? Animations { get; set; }

    public UiElement UiElement => this.Element();

    /// <summary>Interactable, listened to, enabled in the hierarchy, and not under a group that forbids interaction.</summary>
    public bool RespondsToInteraction => _isInteractable && IsReachable;

    /// <summary>Listened to, enabled in the hierarchy, and not under a group that forbids interaction, interactable or not.</summary>
    protected bool IsReachable => _onClick.Count > 0 && IsActive && UiElement.IsEnabledInHierarchy && CanvasGroup.AllowsInteraction(SceneObject);

    public void AddClickListener(UiButtonBaseDelegate callback) => _onClick.Add(callback);

    /// <summary>Removes the last entry equal to <paramref name="callback"/>.</summary>
    public void RemoveClickListener(UiButtonBaseDelegate callback)
    {
        var index = _onClick.LastIndexOf(callback);
        if (index >= 0) _onClick.RemoveAt(index);
    }

    public void RemoveAllClickListeners() => _onClick.Clear();

    /// <summary>The click step by itself: the pitched sound, then the listeners, without the responsiveness test.</summary>
    public void InvokeButtonClick()
    {
        var (sound, pitch) = SoundStyle();
        if (pitch != 0) UiSound.PlayApp(sound, pitch);
        foreach (var callback in _onClick.ToArray()) callback(this);
    }

    public abstract void UpdateButtonUp();

    public abstract void UpdateButtonDown();

    public abstract void UpdateButtonDisabled();

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        if (!RespondsToInteraction) return;
        if (UiElement.IsThemeable) UpdateButtonDown();
        UiSound.PlayApp(SoundStyle().Sound);
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData)
    {
        if (RespondsToInteraction && UiElement.IsThemeable) UpdateButtonUp();
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => OnClick();

    /// <summary>The click handling; a derived button may replace it.</summary>
    protected virtual void OnClick()
    {
        if (RespondsToInteraction) InvokeButtonClick();
    }

    /// <summary>The press sound and the click pitch of the button's style (none before a theme exists).</summary>
    protected abstract (AssetReference? Sound, float Pitch) SoundStyle();

    /// <summary>Whether the button plays its animations with its enabled state.</summary>
    protected virtual bool HasAnimations => true;

    protected override void OnAdded() => this.Element();

    protected override void OnActivated() => UpdateState();

    /// <summary>Re-derives the look now (after a builder wired the images and label).</summary>
    public void Refresh() => UpdateState();

    public void UpdateState()
    {
        var enabled = UiElement.IsEnabledInHierarchy;
        if (UiElement.IsThemeable && UiElement.Theme is not null)
        {
            if (enabled) UpdateButtonUp();
            else UpdateButtonDisabled();
        }
        if (HasAnimations && Animations is { } animations) animations.Toggle(enabled);
    }
}

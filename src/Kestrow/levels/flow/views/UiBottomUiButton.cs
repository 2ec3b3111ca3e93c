using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Levels.Flow.Views;

/// <summary>
/// A large button of the bottom game bar: frame, icon and label in the theme's bottom-bar colours, dimmed while
/// pressed or disabled. It responds only while interactable, listened to and enabled in the hierarchy; a press
/// plays the theme's sound.
/// </summary>
public sealed class UiBottomUiButton : SceneComponent, IUiStateDelegate, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IUiLabelled
{
    private UiBottomUiButtonDelegate? _onClick;

    public UiImage? Frame { get; set; }

    public UiImage? Icon { get; set; }

    /// <summary>A larger area that takes the pointer; made fully transparent.</summary>
    public UiImage? HitArea { get; set => field = UiHitArea.Transparent(value); }

    public UiLabel? Label { get; set; }

    public CanvasGroup? CanvasGroup { get; set; }

    public bool IsInteractable { get; set; } = true;

    /// <summary>Kept for the authored value; the look always comes from the theme's bottom-bar record.</summary>
    public int Style { get; set; }

    public UiElement UiElement => this.Element();

    public bool RespondsToInteraction => IsInteractable && _onClick is not null && IsActive && UiElement.IsEnabledInHierarchy;

    public void AddClickListener(UiBottomUiButtonDelegate handler) => _onClick += handler;

    public void RemoveClickListener(UiBottomUiButtonDelegate handler) => _onClick -= handler;

    public void RemoveAllClickListeners() => _onClick = null;

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        if (!RespondsToInteraction) return;
        if (UiElement.IsThemeable) ApplyLook(style => style.AlphaOnPress);
        UiSound.PlayApp(UiElement.Theme?.BottomUiButton.Sound);
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData)
    {
        if (RespondsToInteraction && UiElement.IsThemeable) ApplyLook(_ => 1);
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (RespondsToInteraction) _onClick?.Invoke(this);
    }

    protected override void OnAdded() => this.Element();

    protected override void OnActivated() => UpdateState();

    /// <summary>Re-derives the look now (after a builder wired the images and label).</summary>
    public void Refresh() => UpdateState();

    public void UpdateState()
    {
        if (!UiElement.IsThemeable) return;
        if (UiElement.IsEnabledInHierarchy) ApplyLook(_ => 1);
        else ApplyLook(style => style.AlphaOnDisable);
    }

    private void ApplyLook(Func<UiBottomUiButtonStyleContent, float> alpha)
    {
        if (UiElement.Theme?.BottomUiButton is not { } style) return;
        if (Frame is not null) Frame.Color = style.BorderColor;
        if (Icon is not null) Icon.Color = style.IconColor;
        if (Label is not null) Label.Color = style.LabelColor;
        if (CanvasGroup is not null) CanvasGroup.Alpha = alpha(style);
    }
}

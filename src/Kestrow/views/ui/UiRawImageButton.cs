using Kestrow.Views.Themes;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Views.Ui;

/// <summary>
/// A button over a raw image (a camera's picture in the interface), pressed like an image button: it responds only
/// while interactable, listened to and enabled in the hierarchy; a press tints the picture with the theme's down
/// colour and plays the press sound, the release and every state change bring back the up or disabled colour, and
/// the click plays the sound again at the style's pitch unless that is 0 and calls the listeners in order. Its
/// optional hit area is made fully transparent.
/// </summary>
public sealed class UiRawImageButton : SceneComponent, IUiStateDelegate, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private readonly List<UiButtonClickDelegate> _onClick = new();

    public UiRawImage? Image { get; set; }

    public UiImage? HitArea { get; set => field = UiHitArea.Transparent(value); }

    public bool IsInteractable { get; set; } = true;

    public UiImageButtonStyle Style { get; set; }

    public UiElement UiElement => this.Element();

    public bool RespondsToInteraction =>
        IsInteractable && _onClick.Count > 0 && IsActive && UiElement.IsEnabledInHierarchy && CanvasGroup.AllowsInteraction(SceneObject);

    public void AddClickListener(UiButtonClickDelegate callback) => _onClick.Add(callback);

    /// <summary>Removes the last entry equal to <paramref name="callback"/>.</summary>
    public void RemoveClickListener(UiButtonClickDelegate callback)
    {
        var index = _onClick.LastIndexOf(callback);
        if (index >= 0) _onClick.RemoveAt(index);
    }

    public void RemoveAllClickListeners() => _onClick.Clear();

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        if (!RespondsToInteraction) return;
        if (UiElement.IsThemeable) Apply(s => s.DownColor);
        UiSound.PlayApp(Theme?.Sound);
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData)
    {
        if (RespondsToInteraction && UiElement.IsThemeable) Apply(s => s.UpColor);
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (!RespondsToInteraction) return;
        if (Theme is { Pitch: not 0 } style) UiSound.PlayApp(style.Sound, style.Pitch);
        foreach (var callback in _onClick.ToArray()) callback(this);
    }

    protected override void OnAdded() => this.Element();

    protected override void OnActivated() => UpdateState();

    private UiImageButtonStyleContent? Theme => UiElement.Theme?.UiImageButton;

    public void UpdateState()
    {
        if (!UiElement.IsThemeable || Theme is null) return;
        if (UiElement.IsEnabledInHierarchy) Apply(s => s.UpColor);
        else Apply(s => s.DisabledColor);
    }

    private void Apply(Func<UiImageButtonStyleContent, Color> color)
    {
        if (Theme is { } style && Image is not null) Image.Color = color(style);
    }
}

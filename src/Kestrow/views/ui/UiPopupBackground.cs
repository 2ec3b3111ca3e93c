using Kestrow.Views.Listeners;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Views.Ui;

/// <summary>
/// The dimmer behind the top popup of its modal category: placed just below that popup's view and faded in over
/// two thirds of the popup animation while the stack holds a popup that allows a background, faded out over the
/// whole animation (then switched off) when the stack empties. Fading out it lets presses through: the popup is
/// gone, and the player's next drag is for the lot under it.
/// </summary>
public sealed class UiPopupBackground : SceneComponent, IUiStateDelegate, IAnyModalStackListener
{
    private AppEntity? _listener;
    private bool _isShowing;
    private Tween? _tween;
    private UiBackground? _background;

    /// <summary>The dimming image; it starts at the theme's dimmer colour, fully transparent, so the first fade-in rises from nothing.</summary>
    public UiBackground? Background
    {
        get => _background;
        set
        {
            _background = value;
            if (value is not null && !_isShowing) value.Color = Look().Color.WithAlpha(0);
        }
    }

    public ModalCategory Category { get; set; } = ModalCategory.Popup;

    public UiElement UiElement => this.Element();

    public void OnAnyModalStack(AppEntity entity, ModalCategory category, List<GameEntity> value)
    {
        if (category != Category) return;
        if (value.Count == 0) Hide();
        else Show(value[^1]);
    }

    protected override void OnAdded()
    {
        this.Element();
        _listener = ListenerContextExtension.CreateListenerEntity(Contexts.sharedInstance.app, this);
        _listener.AddAnyModalStackListener(this);
        if (Background is not null) Background.Color = Look().Color.WithAlpha(0);
        SceneObject.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        UiTweens.KillAndClear(ref _tween);
        if (_listener is null) return;
        ListenerContextExtension.DestroyListenerEntity(_listener, this);
        _listener = null;
    }

    private void Show(GameEntity top)
    {
        // Each canvas has its own dimmer: the one beside the top popup dims, the others stay out of the way.
        if (!top.hasView || top.view.Value.gameObject is not { } topObject || topObject.Transform.Parent != Transform.Parent)
        {
            Hide();
            return;
        }
        Transform.SetSiblingIndex(Math.Max(0, topObject.Transform.SiblingIndex - 1));
        SceneObject.SetActive(true);
        if (top.isHidePopupBackground || top.isGameUiIgnorePopupBackground)
        {
            Hide();
            return;
        }
        if (_isShowing || Background is null) return;
        _isShowing = true;
        Background.Image.Image.RaycastTarget = true;
        UiTweens.KillAndClear(ref _tween);
        _tween = FadeIn(Background.Image.Image, UiElement);
    }

    private void Hide()
    {
        if (!_isShowing)
        {
            SceneObject.SetActive(false);
            return;
        }
        _isShowing = false;
        UiTweens.KillAndClear(ref _tween);
        if (Background is null)
        {
            SceneObject.SetActive(false);
            return;
        }
        Background.Image.Image.RaycastTarget = false;
        _tween = FadeOut(Background.Image.Image, UiElement).OnComplete(() => SceneObject.SetActive(false));
    }

    private (Color Color, float Duration) Look() => Look(UiElement);

    /// <summary>A popup dim's colour and the popup animation's length, from the element's theme.</summary>
    public static (Color Color, float Duration) Look(UiElement element) =>
        element.Theme is { } theme ? (theme.PopupBackground.Color, theme.PopupAnimationDuration) : (new Color(0, 0, 0, 0.6f), 0.3f);

    /// <summary>A popup dim fading in: to the theme's colour over two thirds of the popup animation.</summary>
    public static Tween FadeIn(Image dim, UiElement element)
    {
        var (color, duration) = Look(element);
        return dim.DOColor(color, duration / 1.5f);
    }

    /// <summary>A popup dim fading out: to clear over the whole popup animation.</summary>
    public static Tween FadeOut(Image dim, UiElement element)
    {
        var (color, duration) = Look(element);
        return dim.DOColor(color.WithAlpha(0), duration);
    }

    public void UpdateState()
    {
        if (Background is not null && UiElement.Theme is { } theme) Background.Sprite = theme.PopupBackground.Sprite;
    }
}

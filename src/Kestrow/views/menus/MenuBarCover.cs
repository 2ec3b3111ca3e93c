using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Views.Menus;

/// <summary>
/// The dim over the menu bar while a popup of the game canvas is up. The bar lies on the app canvas, above the game
/// canvas and so above that popup's own dimmer: uncovered, it stayed bright and its tabs opened their screens behind
/// the popup. It fades as the popup's dimmer does (in over two thirds of the popup animation, out over all of it) and
/// takes the presses while it shows. A popup that asks for no background and a tab's own place (the skin screen)
/// leave the bar as it is; a popup of the app canvas has its own dimmer over the bar already.
/// </summary>
public sealed class MenuBarCover : SceneComponent, IAnyModalStackListener
{
    private static readonly ModalCategory[] Covering = [ModalCategory.Popup, ModalCategory.ModalPopup];

    private readonly bool[] _covers = new bool[Covering.Length];
    private AppEntity? _listener;
    private Tween? _tween;
    private bool _isShowing;

    /// <summary>The dimming image over the bar: clear and switched off until a popup covers the bar.</summary>
    public UiImage? Dim;

    /// <summary>Whether the bar is covered (or being covered) now.</summary>
    public bool IsShowing => _isShowing;

    protected override void OnAdded()
    {
        _listener = ListenerContextExtension.CreateListenerEntity(Contexts.sharedInstance.app, this);
        _listener.AddAnyModalStackListener(this);
    }

    protected override void OnDestroyed()
    {
        UiTweens.KillAndClear(ref _tween);
        if (_listener is null) return;
        ListenerContextExtension.DestroyListenerEntity(_listener, this);
        _listener = null;
    }

    public void OnAnyModalStack(AppEntity entity, ModalCategory category, List<GameEntity> value)
    {
        var slot = Array.IndexOf(Covering, category);
        if (slot < 0) return;
        _covers[slot] = value.Count > 0 && CoversBar(value[^1]);
        var cover = Array.IndexOf(_covers, true) >= 0;
        if (cover != _isShowing) Fade(cover);
    }

    /// <summary>A popup with a background, not a tab's own place, whose view lies on another canvas than the bar's.</summary>
    private bool CoversBar(GameEntity top)
    {
        if (top.isHidePopupBackground || top.isGameUiIgnorePopupBackground) return false;
        if (!top.hasView || top.view.Value is IMenuBarTabPlace { PlaceTab: not MenuBarTab.None }) return false;
        if (top.view.Value.gameObject is not { } popup) return false;
        var barCanvas = SceneObject.Transform.Parent;
        for (var t = popup.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t == barCanvas) return false;
        }
        return true;
    }

    private void Fade(bool cover)
    {
        _isShowing = cover;
        if (Dim is null) return;
        UiTweens.KillAndClear(ref _tween);
        var element = this.Element();
        Dim.Image.RaycastTarget = cover;
        if (cover)
        {
            if (!Dim.SceneObject.ActiveSelf) Dim.Image.Color = UiPopupBackground.Look(element).Color.WithAlpha(0);
            Dim.SceneObject.SetActive(true);
            _tween = UiPopupBackground.FadeIn(Dim.Image, element);
            return;
        }
        _tween = UiPopupBackground.FadeOut(Dim.Image, element).OnComplete(() => Dim.SceneObject.SetActive(false));
    }
}

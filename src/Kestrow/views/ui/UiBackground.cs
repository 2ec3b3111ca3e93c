/*
 * Keeps an image matched to the app's safe area and to the theme while its object is active.
 * Activation registers a listener entity on the app context, sizes the rect and then takes sprite
 * and colour from the theme. Later inset changes arrive through OnAnySafeArea, and UpdateState can
 * be called again to re-derive the look. Deactivation and destruction both release the entity
 * through Forget.
 */
using System.Numerics;
using Kestrow.Views.Listeners;
using Kestrow.Views.SafeArea;
using Kestrow.Views.Themes;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Views.Ui;

/// <summary>
/// A full-screen background in the theme's record of its <see cref="Style"/>. It reaches under the safe-area
/// insets: it grows by both vertical insets plus one unit and shifts by half their difference.
/// </summary>
public sealed class UiBackground : SceneComponent, IUiStateDelegate, IAnySafeAreaListener
{
    private UiImage? _image;
    private AppEntity? _listener;
    private UiElement? _uiElement;

    public UiImage Image
    {
        // Created on first access, so even reading Sprite, Color or Alpha adds an image to an
        // object that has none.
        get => _image ??= SceneObject.GetOrAddComponent<UiImage>();
        set => _image = value;
    }

    public UiBackgroundStyle Style { get; set; }

    public Sprite? Sprite
    {
        get => Image.Sprite;
        set => Image.Sprite = value;
    }

    public Color Color
    {
        get => Image.Color;
        set => Image.Color = value;
    }

    public float Alpha
    {
        get => Image.Alpha;
        set => Image.Alpha = value;
    }

    public void OnAnySafeArea(AppEntity entity, int top, int bottom, int left, int right) => ApplySafeArea(top, bottom);

    protected override void OnAdded() => _uiElement = this.Element();

    protected override void OnActivated()
    {
        var app = Contexts.sharedInstance.app;
        _listener = ListenerContextExtension.CreateListenerEntity(app, this);
        _listener.AddAnySafeAreaListener(this);
        // Insets measured before this activation are applied here instead of waiting for the next
        // change.
        if (app.hasSafeArea) ApplySafeArea(app.safeArea.Top, app.safeArea.Bottom);
        UpdateState();
    }

    protected override void OnDeactivated() => Forget();

    protected override void OnDestroyed() => Forget();

    private void ApplySafeArea(int top, int bottom)
    {
        var rect = SceneObject.RectTransform();
        // The halving is done on integers before conversion to canvas units: insets of 101 and 40
        // give a shift of 30, and a larger bottom inset gives a negative one.
        rect.AnchoredPosition = new Vector2(0, SafeAreaUtil.CalculatePhysicalHeight((top - bottom) / 2));
        rect.SizeDelta = new Vector2(0, SafeAreaUtil.CalculatePhysicalHeight(top + bottom) + 1);
    }

    public void UpdateState()
    {
        var element = _uiElement ??= this.Element();
        // A background that is not themeable, or has no theme yet, keeps its present sprite and
        // colour.
        if (!element.IsThemeable || element.Theme is not { } theme) return;
        var style = theme.GetBackgroundStyle(Style);
        Image.Sprite = style.Sprite;
        Image.Color = style.Color;
    }

    private void Forget()
    {
        // Destruction may follow a deactivation that already released the entity; the second call
        // then does nothing.
        if (_listener is null) return;
        ListenerContextExtension.DestroyListenerEntity(_listener, this);
        _listener = null;
    }
}

/*
 * Shows and hides the loading overlay in step with the loading flag on the app context. Link
 * registers a listener entity, chooses between fading in and appearing at once from the flag's
 * entity, and starts the cancel timer if that entity is cancelable. Closing goes one way: the
 * button lowers the flag, the removal event marks the linked entity destroyed, and OnDestroyed
 * undoes what Link set up. CreateTemplate builds the object tree and fills the fields that Link
 * relies on.
 */
using System.Numerics;
using Kestrow.Views.Core;
using Kestrow.Views.Icons;
using Kestrow.Views.Listeners;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Views.Loading;

/// <summary>
/// The loading overlay: a full-screen dimmed background with the spinning logo while something loads. It fades in
/// when asked, offers a close button after 7 s when the wait can be cancelled, swallows the back key while up,
/// and closes itself when the loading flag is lowered.
/// </summary>
public sealed class AsyncLoadingView : EngineView, IUiStateDelegate, IAnyAsyncLoadingRemovedListener
{
    public const string TemplateName = "AsyncLoading";
    public const float CancelDelay = 7;

    public UiImage? Logo;
    public UiImageButton? CloseButton;
    public UiBackground? Background;

    private Sequence? _closeButtonTween;
    private Sequence? _fadeInTween;
    private UiElement? _uiElement;
    private AppEntity? _listener;
    /// <summary>
    /// Kept in a field so that OnDestroyed removes the very instance that Link added; doing nothing
    /// is what swallows the back key.
    /// </summary>
    private readonly Action _backAction = () => { };

    public UiElement UiElement => _uiElement ??= this.Element();

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _listener = contexts.app.CreateListenerEntity(this);
        _listener.AddAnyAsyncLoadingRemovedListener(this);
        CloseButton?.AddClickListener(OnClose);
        // The view is pooled, so a button left visible by an earlier use has to be hidden again
        // here.
        CloseButton?.SceneObject.SetActive(false);
        UpdateState();
        var holder = contexts.app.asyncLoadingEntity;
        // The property pattern also covers a missing flag entity: with null the overlay appears at
        // once and no cancel timer starts.
        if (holder is { isAsyncLoadingFadeIn: true }) FadeIn();
        else ShowAtOnce();
        if (holder is { isCancelable: true }) StartCancelTimer();
        if (contexts.app.hasGoBackActions) contexts.app.goBackActions.Value.Add(_backAction);
    }

    public void OnAnyAsyncLoadingRemoved(AppEntity entity)
    {
        // Marks the entity instead of tearing the view down directly; the enabled check skips an
        // entity that is already gone.
        if (_linkedEntity is { isEnabled: true } linked) linked.isDestroyed = true;
    }

    public override void OnDestroyed(GameEntity entity)
    {
        base.OnDestroyed(entity);
        _listener?.DestroyListenerEntity(this);
        // Cleared so that a repeated call cannot release the same listener entity twice.
        _listener = null;
        CloseButton?.RemoveAllClickListeners();
        // Running tweens are killed because their callbacks would otherwise show the logo or the
        // button on a view that has gone back to the pool.
        UiTweens.KillAndClear(ref _closeButtonTween);
        UiTweens.KillAndClear(ref _fadeInTween);
        if (_contexts is { } contexts && contexts.app.hasGoBackActions) contexts.app.goBackActions.Value.Remove(_backAction);
    }

    private IThemeConfig? Theme => UiElement.Theme;

    private Color BackgroundColor => Theme?.AsyncLoadingBackground.Color ?? new Color(0, 0, 0, 0.7f);

    private void ShowAtOnce()
    {
        Logo?.SceneObject.SetActive(true);
        if (Background is not null) Background.Color = BackgroundColor;
    }

    private void FadeIn()
    {
        Logo?.SceneObject.SetActive(false);
        if (Background is null) return;
        // Starts from the target colour at zero alpha, so only the opacity changes during the fade
        // and the hue stays put.
        Background.Color = BackgroundColor.WithAlpha(0);
        UiTweens.KillAndClear(ref _fadeInTween);
        _fadeInTween = UiTweens.Sequence()
            .Append(Background.Image.Image.DOColor(BackgroundColor, Theme?.AsyncLoadingFadeInDuration ?? 0.3f))
            .AppendCallback(() =>
            {
                if (Logo is null) return;
                Logo.SceneObject.SetActive(true);
                // The logo is activated at zero alpha once the background is done, so it does not
                // flash before its own half-second fade.
                Logo.Alpha = 0;
                Logo.SceneObject.GetComponent<UiPulse>()?.Play();
            })
            .Append(Logo is null ? UiTweens.Manager.Virtual(0, 0, 0, _ => { }) : Logo.Image.DOFade(1, 0.5f));
    }

    /// <summary>
    /// The button turns active after 7 s and is fully opaque one second later, at 8 s. Without an
    /// image, an empty tween takes the fade's place in the sequence.
    /// </summary>
    private void StartCancelTimer()
    {
        if (CloseButton is null) return;
        UiTweens.KillAndClear(ref _closeButtonTween);
        var image = CloseButton.Image;
        _closeButtonTween = UiTweens.Sequence()
            .AppendInterval(CancelDelay)
            .AppendCallback(() =>
            {
                CloseButton.SceneObject.SetActive(true);
                if (image is not null) image.Color = (Theme?.UiImageButton.UpColor ?? Color.White).WithAlpha(0);
            })
            .Append(image is null ? UiTweens.Manager.Virtual(0, 0, 0, _ => { }) : image.Image.DOFade(1, 1));
    }

    private void OnClose(UiButtonBase button)
    {
        // Lowering the flag is enough: its removal event brings the overlay down through
        // OnAnyAsyncLoadingRemoved.
        if (_contexts is { } contexts) contexts.app.isAsyncLoading = false;
    }

    /// <summary>While themeable the logo takes the theme's loading colour.</summary>
    public void UpdateState()
    {
        // The current alpha is kept, so a theme change in the middle of a fade does not make the
        // logo jump to full opacity.
        if (Logo is not null && UiElement.IsThemeable && Theme is { } theme) Logo.Color = theme.AsyncLoadingOuterColor with { A = Logo.Color.A };
    }

    /// <summary>The overlay's template: background, logo and the close button in the top-right corner.</summary>
    public static SceneObject CreateTemplate()
    {
        var root = UiKit.Root(TemplateName);
        var background = UiKit.Root("Background", root.Transform).AddComponent<UiBackground>();
        background.Style = UiBackgroundStyle.AsyncLoadingBackground;
        background.Element().IsThemeable = false;
        // Lets the full-screen background receive pointer hits, so they do not reach what lies
        // beneath the overlay.
        background.Image.Image.RaycastTarget = true;
        var logo = UiKit.Image(root.Transform, "Logo", new Vector2(0.5f, 0.5f), new Vector2(260, 260), Vector2.Zero, Color.White, icon: GameIcons.Car);
        logo.SceneObject.AddComponent<UiPulse>().Play();
        var close = UiKit.Node(root.Transform, "CloseButton", new Vector2(1, 1), new Vector2(120, 120), new Vector2(-48, -60));
        var closeImage = close.AddComponent<UiImage>();
        closeImage.Image.Icon = GameIcons.Cross;
        var button = close.AddComponent<UiImageButton>();
        button.Image = closeImage;
        var view = root.AddComponent<AsyncLoadingView>();
        view.Logo = logo;
        view.CloseButton = button;
        view.Background = background;
        return root;
    }
}

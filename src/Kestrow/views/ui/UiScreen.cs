using System.Numerics;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Views.Modal;
using Kestrow.Views.Navigation;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Views.Ui;

/// <summary>
/// The behaviour of every full screen: it slides in from the right, out to the right when hidden and out to the
/// left when covered by a newer screen, by animating its anchors with the theme's screen timing. It keeps the back
/// key in step while it can go back, wires its buttons only while fully shown, publishes its menu-bar tab, and
/// follows the player's finger when a back area drags it (<see cref="Drag"/>).
/// </summary>
public class UiScreen : ModalComponent, IUiElementDelegate
{
    private Action? _goBackAction;
    private Sequence? _showTween, _hideTween, _suspendTween, _resumeTween, _dragTween;
    private bool _barShownBefore;
    private bool _barWithdrawnWhileCovered;

    /// <summary>Closing with the back button may show an interstitial (with the product's new ad behaviour).</summary>
    public bool ShowAdOnClose { get; set; }

    /// <summary>The menu-bar tab this screen belongs to (a <c>MenuBarTab</c> value); −1 for none.</summary>
    public int MenuBarTab { get; set; } = -1;

    public Sequence? ShowTween => _showTween;
    public Sequence? HideTween => _hideTween;
    public Sequence? SuspendTween => _suspendTween;
    public Sequence? ResumeTween => _resumeTween;
    public Sequence? DragTween => _dragTween;

    public virtual float AnimationDuration => UiElement.Theme?.ScreenAnimationDuration ?? 0.35f;

    public virtual Ease AnimationEase => UiElement.Theme?.ScreenAnimationEase ?? Ease.OutCubic;

    public virtual Vector2 ShowAnchorMin => Vector2.Zero;
    public virtual Vector2 ShowAnchorMax => Vector2.One;
    public virtual Vector2 HideAnchorMin => new(1, 0);
    public virtual Vector2 HideAnchorMax => new(2, 1);
    public virtual Vector2 SuspendAnchorMin => new(-1, 0);
    public virtual Vector2 SuspendAnchorMax => new(0, 1);

    public void Show(Action<UiScreen>? onComplete)
    {
        KillTweens();
        // A show run again while shown keeps its one go-back action.
        if (CanGoBack && _goBackAction is null)
        {
            _goBackAction = OnBackKey;
            GoBackList.Current?.Add(_goBackAction);
        }
        _showTween = Slide(ShowAnchorMin, ShowAnchorMax, () =>
        {
            AddListeners();
            onComplete?.Invoke(this);
        });
        PublishMenuBarTab(showing: true);
    }

    public void Hide(Action<UiScreen>? onComplete)
    {
        KillTweens();
        RemoveListeners();
        if (_goBackAction is not null) GoBackList.Current?.Remove(_goBackAction);
        _goBackAction = null;
        _hideTween = Slide(HideAnchorMin, HideAnchorMax, () => onComplete?.Invoke(this));
        WithdrawMenuBarTab(closing: true);
    }

    public void Suspend(Action<UiScreen>? onComplete)
    {
        KillTweens();
        RemoveListeners();
        _suspendTween = Slide(SuspendAnchorMin, SuspendAnchorMax, () => onComplete?.Invoke(this));
        WithdrawMenuBarTab(closing: false);
    }

    public void Resume(Action<UiScreen>? onComplete)
    {
        KillTweens();
        _resumeTween = Slide(ShowAnchorMin, ShowAnchorMax, () =>
        {
            AddListeners();
            onComplete?.Invoke(this);
        });
        PublishMenuBarTab(showing: false);
    }

    /// <summary>
    /// Follows a swipe: the first step unwires the listeners and builds a paused one-second slide (a covered
    /// screen towards the show anchors, a shown one towards the hide anchors); each step holds it at
    /// <paramref name="drag"/> seconds, the fraction of the way.
    /// </summary>
    public void Drag(float drag, ModalState state)
    {
        if (_dragTween is null)
        {
            RemoveListeners();
            var rect = SceneObject.RectTransform();
            var (min, max) = state switch
            {
                ModalState.Suspend => (ShowAnchorMin, ShowAnchorMax),
                ModalState.Show => (HideAnchorMin, HideAnchorMax),
                _ => (rect.AnchorMin, rect.AnchorMax),
            };
            if (state is not (ModalState.Suspend or ModalState.Show)) return;
            _dragTween = UiTweens.Sequence()
                .Append(rect.DOAnchorMin(min, 1).SetEase(Ease.Linear))
                .Join(rect.DOAnchorMax(max, 1).SetEase(Ease.Linear))
                .SetAutoKill(false);
            _dragTween.Pause();
        }
        _dragTween.Goto(Math.Max(0, drag));
    }

    public void GoBack()
    {
        if (LinkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }

    /// <summary>The back key; a screen whose close button does more than close overrides it to do the same.</summary>
    protected virtual void OnBackKey() => GoBack();

    /// <summary>Screens are not themed.</summary>
    public void OnEnabledChanged(bool isEnabled) { }

    public void OnParentEnabledChanged(bool isEnabled) { }

    public void OnThemeChanged(IThemeConfig themeConfig) { }

    protected override void OnAdded()
    {
        this.Element();
        var rect = SceneObject.RectTransform();
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        rect.AnchorMin = HideAnchorMin;
        rect.AnchorMax = HideAnchorMax;
    }

    protected override void OnDestroyed() => KillTweens();

    protected override void OnBackButtonClicked(UiButtonBase button)
    {
        var contexts = Contexts.sharedInstance;
        if (contexts.config.hasKestrowConfig && contexts.config.kestrowConfig.value.NewAdBehaviour && ShowAdOnClose && UiAds.Service() is { } ads)
            ads.ShowInterstitial(new AdCallParameters("new_ad_behaviour", "exit_" + SceneObject.Name, ""), null);
        GoBack();
    }

    private Sequence Slide(Vector2 min, Vector2 max, Action onComplete)
    {
        var rect = SceneObject.RectTransform();
        return UiTweens.Sequence()
            .Append(rect.DOAnchorMin(min, AnimationDuration).SetEase(AnimationEase))
            .Join(rect.DOAnchorMax(max, AnimationDuration).SetEase(AnimationEase))
            .OnComplete(onComplete);
    }

    private void PublishMenuBarTab(bool showing)
    {
        var contexts = Contexts.sharedInstance;
        if (MenuBarTab == -1 || !contexts.config.hasKestrowConfig || !contexts.config.kestrowConfig.value.NewUiEnabled) return;
        if (showing) _barShownBefore = contexts.game.hasMenuBarActive;
        _barWithdrawnWhileCovered = false;
        contexts.game.ReplaceMenuBarActive(MenuBarTab);
    }

    /// <summary>
    /// A covered tab screen takes its tab away (the screen over it has none). A closed one hands the bar back to the
    /// level with no tab selected when the bar showed as it opened (a tab press, another tab's screen): taking the bar
    /// away there left the player without the tabs until a restart. That holds too for one closed while covered (a
    /// screen over the hub that closes every screen on its way to the level). One opened without the bar leaves none.
    /// </summary>
    private void WithdrawMenuBarTab(bool closing)
    {
        var game = Contexts.sharedInstance.game;
        if (closing && _barWithdrawnWhileCovered && _barShownBefore && !game.hasMenuBarActive)
        {
            _barWithdrawnWhileCovered = false;
            game.ReplaceMenuBarActive((int)Views.Menus.MenuBarTab.Empty);
            return;
        }
        if (!game.hasMenuBarActive || game.menuBarActive.Tab != MenuBarTab) return;
        if (closing && _barShownBefore) game.ReplaceMenuBarActive((int)Views.Menus.MenuBarTab.Empty);
        else
        {
            game.RemoveMenuBarActive();
            _barWithdrawnWhileCovered = !closing;
        }
    }

    private void KillTweens()
    {
        UiTweens.KillAndClear(ref _showTween);
        UiTweens.KillAndClear(ref _hideTween);
        UiTweens.KillAndClear(ref _suspendTween);
        UiTweens.KillAndClear(ref _resumeTween);
        UiTweens.KillAndClear(ref _dragTween);
    }
}

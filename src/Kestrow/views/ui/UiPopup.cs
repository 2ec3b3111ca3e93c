using System.Numerics;
using Kestrow.Views.Navigation;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Varnix;

namespace Kestrow.Views.Ui;

/// <summary>
/// The behaviour of every popup: it fades and scales in and out with the theme's popup timing, keeps the back key
/// in step (its go-back action lives from the start of show to the start of hide) and wires its back button and
/// its view's own buttons only while fully shown, so a press during a transition finds no listener. From the start of
/// its hide (or suspend) it lets presses through to what lies under it, as its dimmer does: a press on the popup it
/// uncovers (one of a lower stack, whose buttons never stopped listening) reaches it, not the one fading out.
/// </summary>
public sealed class UiPopup : ModalComponent, IUiStateDelegate
{
    private static readonly Vector3 HiddenScale = new(0.8f, 0.8f, 1);

    private CanvasGroup? _canvasGroup;
    private Action? _goBackAction;
    private Sequence? _showTween, _hideTween, _suspendTween, _resumeTween;

    /// <summary>The group's own raycast blocking while a hide or suspend lets presses through; none while shown.</summary>
    private bool? _blockedBeforeLeaving;

    /// <summary>The panel image, themed with the popup sprite and colour.</summary>
    public UiImage? Popup { get; set; }

    /// <summary>Alpha of the whole popup; the one on the same object unless set.</summary>
    public CanvasGroup CanvasGroup
    {
        get => _canvasGroup ??= SceneObject.GetOrAddComponent<CanvasGroup>();
        set => _canvasGroup = value;
    }

    /// <summary>False makes show and hide instantaneous (suspend and resume still animate).</summary>
    public bool Animate { get; set; } = true;

    public Sequence? ShowTween => _showTween;
    public Sequence? HideTween => _hideTween;
    public Sequence? SuspendTween => _suspendTween;
    public Sequence? ResumeTween => _resumeTween;

    public void Show(Action<UiPopup>? onComplete)
    {
        KillTweens();
        TakePresses();
        _goBackAction = CanGoBack ? GoBack : BlockGoBack;
        GoBackList.Current?.Add(_goBackAction);
        _showTween = ShowSequence(Animate ? Theme.Duration : 0, () =>
        {
            AddListeners();
            onComplete?.Invoke(this);
        });
    }

    public void Hide(Action<UiPopup>? onComplete)
    {
        KillTweens();
        RemoveListeners();
        if (_goBackAction is not null) GoBackList.Current?.Remove(_goBackAction);
        _goBackAction = null;
        LetPressesThrough();
        _hideTween = HideSequence(Animate ? Theme.Duration : 0, () => onComplete?.Invoke(this));
    }

    public void Suspend(Action<UiPopup>? onComplete)
    {
        KillTweens();
        RemoveListeners();
        LetPressesThrough();
        _suspendTween = HideSequence(Theme.Duration, () => onComplete?.Invoke(this));
    }

    public void Resume(Action<UiPopup>? onComplete)
    {
        KillTweens();
        TakePresses();
        _resumeTween = ShowSequence(Theme.Duration, () =>
        {
            AddListeners();
            onComplete?.Invoke(this);
        });
    }

    /// <summary>
    /// Closes the popup through its entity (when linked); a view whose way back does more than close (resume lifts
    /// the pause) takes it itself.
    /// </summary>
    public void GoBack()
    {
        if (LinkedEntity is not { isEnabled: true } entity) return;
        if (Delegate is IModalGoBack view) view.GoBack();
        else entity.isDestroyed = true;
    }

    /// <summary>The back key's action while the popup cannot be closed: it swallows the key.</summary>
    public void BlockGoBack() { }

    protected override void OnAdded()
    {
        this.Element();
        CanvasGroup.Alpha = 0;
        Transform.LocalScale = HiddenScale;
    }

    protected override void OnActivated() => UpdateState();

    protected override void OnDestroyed() => KillTweens();

    private (float Duration, Ease Ease) Theme =>
        UiElement.Theme is { } theme ? (theme.PopupAnimationDuration, theme.PopupAnimationEase) : (0.3f, Ease.OutBack);

    protected override void OnBackButtonClicked(UiButtonBase button) => GoBack();

    private Sequence ShowSequence(float duration, Action onComplete)
    {
        var rect = SceneObject.RectTransform();
        var sequence = UiTweens.Sequence()
            .Append(CanvasGroup.DOFade(1, duration))
            .Join(rect.DOScale(Vector3.One, duration).SetEase(Theme.Ease))
            .OnComplete(onComplete);
        if (duration <= 0) sequence.Complete();
        return sequence;
    }

    private Sequence HideSequence(float duration, Action onComplete)
    {
        var rect = SceneObject.RectTransform();
        var sequence = UiTweens.Sequence()
            .Append(CanvasGroup.DOFade(0, duration))
            .Join(rect.DOScale(HiddenScale, duration))
            .OnComplete(onComplete);
        if (duration <= 0) sequence.Complete();
        return sequence;
    }

    private void LetPressesThrough()
    {
        _blockedBeforeLeaving ??= CanvasGroup.BlocksRaycasts;
        CanvasGroup.BlocksRaycasts = false;
    }

    private void TakePresses()
    {
        if (_blockedBeforeLeaving is not { } blocked) return;
        CanvasGroup.BlocksRaycasts = blocked;
        _blockedBeforeLeaving = null;
    }

    private void KillTweens()
    {
        UiTweens.KillAndClear(ref _showTween);
        UiTweens.KillAndClear(ref _hideTween);
        UiTweens.KillAndClear(ref _suspendTween);
        UiTweens.KillAndClear(ref _resumeTween);
    }

    /// <summary>Re-derives the panel's look now (after a builder wired it).</summary>
    public void Refresh() => UpdateState();

    public void UpdateState()
    {
        if (Popup is null || !UiElement.IsThemeable || UiElement.Theme is not { } theme) return;
        Popup.Sprite = theme.PopupSprite;
        Popup.Color = theme.PopupColor;
    }
}

using System.Numerics;
using Kestrow;
using Kestrow.Features.Idle.Views;
using Kestrow.Features.ScavengerHunt.Model;
using Kestrow.Services.Analytics;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using ScavengerHunt.Systems;

namespace ScavengerHunt.Views;

/// <summary>
/// The step tutorial's overlay: it darkens the square except round the object of the step and explains. At the first
/// step a tap anywhere goes on; at the second the taps reach the square and the pointed object must be found; the
/// third explains once more and goes on by itself.
/// </summary>
public sealed class TutorialPopup : ModalUiPopup, IModalDelegate, IPointerClickHandler, IFrameUpdatable,
    IAnyTutorialStepListener, IScavengerHuntAnyCollectedListener
{
    public const float ShowDelay = 0.75f;
    public const float FadeSeconds = 0.35f;
    public const float NextStepDelay = 1f;
    public const float AutoAdvanceDelay = 2f;
    public const float CollectedFadeSeconds = 0.25f;
    public const float InfoDrop = 570;
    public const float ShadeAlpha = 0.5f;

    public Image? InteractableImage;
    public CanvasGroup? InfoView;
    public UiLabel? TutorialLabel;
    public RectTransform? Info;
    public RectTransform? Shade1;
    public CutoutMaskUI? Mask1;
    public CutoutMaskUI? Shade2;
    public HandView? HandView;

    private readonly Vector2 _defaultSize = new(300, 300);
    private bool _isVisible;
    private Sequence? _fadeSequence;
    // Waits and fades of their own, so that an overlay taken down before they end shows nothing more.
    private Sequence? _delayedShow;
    private Sequence? _autoAdvance;
    private Sequence? _collectedFade;
    private bool _closing;

    public bool IsVisible => _isVisible;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _closing = false;
        entity.isGameUiIgnoreModal = true;
        entity.isGameUiIgnorePopupBackground = true;
        entity.AddAnyTutorialStepListener(this);
        entity.AddScavengerHuntAnyCollectedListener(this);
        _isVisible = false;
        if (Shade1 is not null) Shade1.SizeDelta = Vector2.Zero;
        if (Mask1 is not null) Mask1.Color = Mask1.Color.WithAlpha(0);
        if (Shade2 is not null) Shade2.Color = Shade2.Color.WithAlpha(0);
        if (InfoView is not null) InfoView.Alpha = 0;
        HandView?.DisableHand();
        Later(ref _delayedShow, ShowDelay, () => Show(_ => AfterFocus()));
    }

    public void AddListeners() { }

    public void RemoveListeners() { }

    private int Step => _contexts is { } c && c.game.hasTutorialStep ? c.game.tutorialStep.Value : 0;

    private bool IsLive => !_closing && _linkedEntity is { isEnabled: true, isDestroyed: false };

    /// <summary>Shows the overlay and dresses it for the current step: its text, which shade, whether taps reach the square.</summary>
    public override void Show(Action<ModalEngineView>? onComplete)
    {
        if (_closing) return;
        base.Show(_ =>
        {
            DressForStep(Step);
            onComplete?.Invoke(this);
        });
    }

    private void DressForStep(int step)
    {
        var key = step switch
        {
            0 => "ScavengerHunt.Tutorial.Step1",
            1 => "ScavengerHunt.Tutorial.Step2",
            2 => "ScavengerHunt.Tutorial.Step3",
            _ => null,
        };
        if (key is null) return;
        if (InteractableImage is not null) InteractableImage.RaycastTarget = step != 1;
        Shade1?.SceneObject.SetActive(step != 2);
        Shade2?.SceneObject.SetActive(step == 2);
        if (TutorialLabel is not null)
        {
            TutorialLabel.LocalizeTextKey = key;
            TutorialLabel.UpdateState();
        }
    }

    /// <summary>Brings the step in once the overlay shows: the hole opens round the object, or the second shade darkens the square.</summary>
    public void AfterFocus()
    {
        if (!IsLive) return;
        var step = Step;
        UiTweens.KillAndClear(ref _fadeSequence);
        var sequence = UiTweens.Sequence();
        if (step == 2)
        {
            if (Info is not null) sequence.Join(Info.DOAnchorPosY(Info.AnchoredPosition.Y - InfoDrop, FadeSeconds));
            if (Shade2 is not null) sequence.Join(Shade2.DOFade(ShadeAlpha, FadeSeconds).SetEase(Ease.OutBack));
            if (InfoView is not null) sequence.Join(InfoView.DOFade(1, FadeSeconds));
            Later(ref _autoAdvance, AutoAdvanceDelay, () =>
            {
                _isVisible = true;
                Click(null);
            });
        }
        else
        {
            if (Mask1 is not null) sequence.Join(Mask1.DOFade(ShadeAlpha, 0));
            if (Shade1 is not null)
            {
                var hole = Shade1;
                sequence.Join(UiTweens.Manager.To(() => hole.SizeDelta, v => hole.SizeDelta = v, _defaultSize, FadeSeconds).SetEase(Ease.OutBack));
            }
            if (InfoView is not null) sequence.Join(InfoView.DOFade(1, FadeSeconds));
        }
        sequence.AppendInterval(0);
        _fadeSequence = sequence.OnComplete(() =>
        {
            _isVisible = true;
            if (Step == 1 && HandView is { } hand)
            {
                hand.Enable();
                hand.EnableHand();
            }
        }).SetUpdate(true);
    }

    /// <summary>Closes the hole and fades the texts out; <paramref name="onHidden"/> runs when that is done.</summary>
    private void HideOverlay(Action onHidden)
    {
        UiTweens.KillAndClear(ref _fadeSequence, complete: true);
        _isVisible = false;
        var sequence = UiTweens.Sequence();
        if (Shade1 is { } hole)
            sequence.Join(UiTweens.Manager.To(() => hole.SizeDelta, v => hole.SizeDelta = v, Vector2.Zero, FadeSeconds).SetEase(Ease.OutCirc));
        if (Shade2 is not null) sequence.Join(Shade2.DOFade(0, FadeSeconds));
        if (InfoView is not null) sequence.Join(InfoView.DOFade(0, FadeSeconds));
        sequence.AppendInterval(0);
        _fadeSequence = sequence.OnComplete(() =>
        {
            if (IsLive) onHidden();
        }).SetUpdate(true);
    }

    public void OnPointerClick(PointerEventData eventData) => Click(eventData);

    /// <summary>A tap on the shown overlay, or the third step's own advance (no pointer data, so no analytics).</summary>
    private void Click(PointerEventData? eventData)
    {
        if (!_isVisible || !IsLive || _contexts is not { } contexts) return;
        HideOverlay(() =>
        {
            var next = Step + 1;
            if (eventData is not null) Tracking.Instance?.TrackScavengerHuntTutorial(next, "grandma");
            contexts.game.ReplaceTutorialStep(next);
            // Past the last step the tutorial ends and its overlay goes: nothing more to show.
            if (next >= (contexts.config.scavengerHunt.TutorialLevels?.Length ?? 0)) return;
            if (next < 2) Later(ref _delayedShow, NextStepDelay, () => Show(_ => AfterFocus()));
            else Show(_ => AfterFocus());
        });
    }

    public void OnAnyTutorialStep(GameEntity entity, int value)
    {
        if (value != 2 || !IsLive) return;
        HideOverlay(() => Show(_ => AfterFocus()));
    }

    public void OnScavengerHuntAnyCollected(GameEntity entity)
    {
        if (Step != 1 || !IsLive) return;
        HandView?.DisableHand();
        UiTweens.KillAndClear(ref _collectedFade);
        var sequence = UiTweens.Sequence();
        if (Mask1 is not null) sequence.Join(Mask1.DOFade(0, CollectedFadeSeconds));
        if (InfoView is not null) sequence.Join(InfoView.DOFade(0, CollectedFadeSeconds));
        _collectedFade = sequence.SetUpdate(true);
    }

    public override void OnDestroyed(GameEntity entity)
    {
        _closing = true;
        UiTweens.KillAndClear(ref _delayedShow);
        UiTweens.KillAndClear(ref _autoAdvance);
        UiTweens.KillAndClear(ref _collectedFade);
        UiTweens.KillAndClear(ref _fadeSequence, complete: true);
        HandView?.DisableHand();
        base.OnDestroyed(entity);
    }

    private static void Later(ref Sequence? field, float seconds, Action action)
    {
        UiTweens.KillAndClear(ref field);
        field = UiTweens.Sequence().AppendInterval(seconds).AppendCallback(action).SetUpdate(true);
    }

    /// <summary>Where the hole stands now, in screen points (origin bottom-left), for a check of what it frames.</summary>
    public RectF? HoleOnScreen => Shade1?.ScreenRect;

    /// <summary>Keeps the hole on the object its step names while the camera glides to it.</summary>
    public void FrameUpdate(FrameTime time)
    {
        if (_contexts is not { } contexts || Shade1 is not { } hole || !hole.SceneObject.ActiveSelf) return;
        if (HuntTutorialState.Expected(contexts) is not { } expected || HuntCamera.Controller(contexts.game) is not { } controller) return;
        var target = contexts.game.GetCollectablesByGroup(expected.GroupName).FirstOrDefault(e => e.scavengerHuntObjectIndex.Value == expected.Index);
        if (target is not { hasPosition3: true } || hole.SceneObject.Transform.Parent?.SceneObject.RectTransform() is not { } parent) return;
        var screen = controller.WorldToScreenPoint(target.position3.Value);
        hole.AnchoredPosition = parent.ScreenToLocal(screen) - parent.Rect.Size * (new Vector2(0.5f) - parent.Pivot) + new Vector2(0, 40);
        if (HandView?.Image is { } hand) hand.SceneObject.RectTransform().AnchoredPosition = hole.AnchoredPosition + new Vector2(90, -110);
    }
}

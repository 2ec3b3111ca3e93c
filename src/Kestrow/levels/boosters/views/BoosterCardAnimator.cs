using System.Numerics;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Levels.Boosters.Views;

/// <summary>
/// A booster card's animation between its looks: selecting dips the card (0.5 s down, 0.5 s up), turns it purple at
/// the bottom, reveals the confirm badge and a turning shine and bounces the icon; unselecting dips it back to blue.
/// </summary>
public sealed class BoosterCardAnimator : SceneComponent
{
    public Transform? BoosterIcon;
    public RectTransform? Counter;
    public RectTransform? ConfirmCounter;
    public Transform? Shadow;
    public RectTransform? Card;
    public Transform? Shine;
    public UiImage? ShadowImage;
    public UiImage? CardFrontImage;
    public UiImage? CardBorderImage;
    public UiImage? ShineImage;
    public float PressDownDuration = 0.5f;
    public float CounterAppearDuration = 0.5f;
    public Ease PressDownMovementEase = Ease.Linear;
    public Ease CounterAppearEase = Ease.Linear;
    public float ShineRotationSpeed = 30;
    public Vector3 _shadowPressedDownScale = new(1, 0.95f, 1);
    public Vector2 _cardMoveOffset = new(0, -10);

    private BoosterCardState _lastCardState = BoosterCardState.NotReady;
    private BoosterCardState _targetCardState = BoosterCardState.NotReady;
    private Vector2? _cardRest;

    public BoosterCardState State => _lastCardState;

    public bool IsStateChangeReady => _lastCardState == _targetCardState;

    protected override void OnAdded()
    {
        Shine?.SceneObject.SetActive(false);
        if (ShineImage is not null) ShineImage.Image.Color = new Color(1, 0.92156863f, 0.015686275f, 0.25f);
        ConfirmCounter?.SceneObject.SetActive(false);
    }

    protected override void OnActivated() => ConfirmCounter?.SceneObject.SetActive(false);

    protected override void OnDeactivated()
    {
        UiTweens.Manager.Kill(this, complete: true);
        _lastCardState = _targetCardState;
    }

    public void ChangeState(BoosterCardState target)
    {
        if (target == _lastCardState && target == _targetCardState) return;
        // A change undone while under way goes back from the look it was heading for, and takes its full time.
        if (target != _targetCardState && !IsStateChangeReady) _lastCardState = _targetCardState;
        _targetCardState = target;
        UiTweens.Manager.Kill(this);
        if (Card is not null) Card.AnchoredPosition = _cardRest ??= Card.AnchoredPosition;
        if (Shadow is not null) Shadow.LocalScale = Vector3.One;
        if (target == BoosterCardState.Disabled)
        {
            Counter?.SceneObject.SetActive(false);
            ConfirmCounter?.SceneObject.SetActive(false);
            SetColorFromState(BoosterCardState.Disabled);
            _lastCardState = BoosterCardState.Disabled;
            return;
        }
        if (target == BoosterCardState.Ready)
        {
            HideBadge(Counter, onlyWhenShown: false);
            RevealBadge(ConfirmCounter);
            RevealShine();
            BounceIcon();
        }
        else
        {
            RevealBadge(Counter);
            HideBadge(ConfirmCounter, onlyWhenShown: true);
            HideShine();
            ResetIconScale();
        }
        Press(target);
    }

    public void SetColorFromState(BoosterCardState state)
    {
        var (front, shadow) = BoosterCardColors.Of(state);
        if (ShadowImage is not null) ShadowImage.Image.Color = shadow;
        if (CardFrontImage is not null) CardFrontImage.Image.Color = front;
        if (CardBorderImage is not null) CardBorderImage.Image.Color = front;
    }

    /// <summary>The card dips and comes back; at the bottom it takes the new colours, at the end the new state.</summary>
    private void Press(BoosterCardState target)
    {
        var sequence = UiTweens.Sequence().SetTarget(this);
        if (Shadow is { } shadow)
            sequence.Join(shadow.DOScale(_shadowPressedDownScale, PressDownDuration, UiTweens.Manager).SetEase(PressDownMovementEase).SetLoops(2, LoopType.Yoyo));
        if (Card is { } card)
            sequence.Join(card.DOAnchorPos(card.AnchoredPosition + _cardMoveOffset, PressDownDuration).SetEase(PressDownMovementEase).SetLoops(2, LoopType.Yoyo));
        sequence.InsertCallback(PressDownDuration, () => SetColorFromState(target));
        sequence.InsertCallback(2 * PressDownDuration, () => _lastCardState = target);
    }

    private void RevealBadge(RectTransform? badge)
    {
        if (badge is null) return;
        badge.SceneObject.SetActive(true);
        badge.Transform.LocalScale = Vector3.Zero;
        badge.Transform.DOScale(1f, CounterAppearDuration, UiTweens.Manager).SetEase(CounterAppearEase).SetTarget(this);
    }

    /// <summary>Shrinks the badge from full size; the object stays shown.</summary>
    private void HideBadge(RectTransform? badge, bool onlyWhenShown)
    {
        if (badge is null || onlyWhenShown && !badge.SceneObject.ActiveSelf) return;
        badge.Transform.LocalScale = Vector3.One;
        badge.Transform.DOScale(0f, CounterAppearDuration, UiTweens.Manager).SetEase(CounterAppearEase).SetTarget(this);
    }

    /// <summary>Grows the shine, turns it for 4 s from where it stands and shrinks it away from 3 s on.</summary>
    private void RevealShine()
    {
        if (Shine is not { } shine) return;
        shine.SceneObject.SetActive(true);
        shine.LocalScale = Vector3.Zero;
        var from = shine.LocalRotation;
        var sequence = UiTweens.Sequence().SetTarget(this);
        sequence.Join(shine.DOScale(1f, 0.35f, UiTweens.Manager).SetEase(Ease.OutSine));
        sequence.Join(UiTweens.Manager.Virtual(0, ShineRotationSpeed, 1, a => shine.LocalRotation = from * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a * MathF.PI / 180))
            .SetEase(Ease.Linear).SetLoops(4, LoopType.Incremental));
        sequence.Join(shine.DOScale(0f, 0.25f, UiTweens.Manager).SetEase(Ease.InSine).SetDelay(3).OnComplete(() => shine.SceneObject.SetActive(false)));
    }

    private void HideShine()
    {
        if (Shine is not { } shine || !shine.SceneObject.ActiveSelf) return;
        shine.DOScale(0f, 0.25f, UiTweens.Manager).SetTarget(this).OnComplete(() => shine.SceneObject.SetActive(false));
    }

    private void ResetIconScale()
    {
        if (BoosterIcon is not null) BoosterIcon.LocalScale = Vector3.One;
    }

    /// <summary>A punch of 0.2 on the icon's scale over 3.2 s (2 vibrations, no elasticity), then the icon's own size.</summary>
    private void BounceIcon()
    {
        if (BoosterIcon is not { } icon) return;
        ResetIconScale();
        UiTweens.Manager.Virtual(0, 1, 3.2f, t => icon.LocalScale = Vector3.One * (1 + 0.2f * TransformTweens.PunchOffset(t, 2, 0)))
            .SetEase(Ease.OutSine).OnComplete(ResetIconScale).SetTarget(this);
    }
}

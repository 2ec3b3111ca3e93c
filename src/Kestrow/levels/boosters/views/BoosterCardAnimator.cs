using System.Numerics;
using Kestrow.Levels.Boss.Views;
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
        if (ShineImage is not null) ShineImage.Image.Color = new Color(1, 0.92156863f, 0.015686275f, 0.25f);
    }

    protected override void OnActivated()
    {
        Shine?.SceneObject.SetActive(false);
        ConfirmCounter?.SceneObject.SetActive(false);
    }

    protected override void OnDeactivated()
    {
        UiTweens.Manager.Kill(this, complete: true);
        _lastCardState = _targetCardState;
    }

    public void ChangeState(BoosterCardState target)
    {
        if (target == _lastCardState && target == _targetCardState) return;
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
        var ready = target == BoosterCardState.Ready;
        Scale(Counter, !ready);
        Scale(ConfirmCounter, ready);
        if (ready) RevealShine();
        else HideShine();
        if (BoosterIcon is not null)
        {
            BoosterIcon.LocalScale = Vector3.One;
            if (ready) BossViewTweens.Punch(BoosterIcon, 0.2f, 3.2f).SetTarget(this);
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
        var rest = _cardRest ?? Vector2.Zero;
        if (Card is { } card)
        {
            sequence.Insert(0, card.DOAnchorPos(rest + _cardMoveOffset, PressDownDuration).SetEase(PressDownMovementEase).SetTarget(this));
            sequence.Insert(PressDownDuration, card.DOAnchorPos(rest, PressDownDuration).SetEase(PressDownMovementEase).SetTarget(this));
        }
        if (Shadow is { } shadow)
        {
            sequence.Insert(0, shadow.DOScale(_shadowPressedDownScale, PressDownDuration, UiTweens.Manager).SetEase(PressDownMovementEase).SetTarget(this));
            sequence.Insert(PressDownDuration, shadow.DOScale(Vector3.One, PressDownDuration, UiTweens.Manager).SetEase(PressDownMovementEase).SetTarget(this));
        }
        sequence.InsertCallback(PressDownDuration, () => SetColorFromState(target));
        sequence.InsertCallback(2 * PressDownDuration, () => _lastCardState = target);
    }

    private void Scale(RectTransform? badge, bool reveal)
    {
        if (badge is null) return;
        if (reveal)
        {
            badge.SceneObject.SetActive(true);
            badge.Transform.LocalScale = Vector3.Zero;
        }
        else if (!badge.SceneObject.ActiveSelf) return;
        badge.Transform.DOScale(reveal ? 1f : 0f, CounterAppearDuration, UiTweens.Manager).SetEase(CounterAppearEase).SetTarget(this);
    }

    private void RevealShine()
    {
        if (Shine is not { } shine) return;
        shine.SceneObject.SetActive(true);
        shine.LocalScale = Vector3.Zero;
        var sequence = UiTweens.Sequence().SetTarget(this);
        sequence.Insert(0, shine.DOScale(1f, 0.35f, UiTweens.Manager).SetEase(Ease.OutSine));
        sequence.Insert(0, UiTweens.Manager.Virtual(0, 4 * ShineRotationSpeed, 4, a => shine.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a * MathF.PI / 180)));
        sequence.Insert(3, shine.DOScale(0f, 0.25f, UiTweens.Manager).SetEase(Ease.InSine));
        sequence.AppendCallback(() => shine.SceneObject.SetActive(false));
    }

    private void HideShine()
    {
        if (Shine is not { } shine || !shine.SceneObject.ActiveSelf) return;
        shine.DOScale(0f, 0.25f, UiTweens.Manager).SetTarget(this).OnComplete(() => shine.SceneObject.SetActive(false));
    }
}

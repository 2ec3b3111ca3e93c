using System.Numerics;
using Kestrow.Levels.Boosters.Model;
using Kestrow.Levels.Boss.Views;
using Kestrow.Services.Texts;
using Kestrow.Views.Listeners;
using Kestrow.Views.Templates;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Levels.Boosters.Views;

/// <summary>The looks of a booster card.</summary>
public enum BoosterCardState
{
    NotReady = 0,

    /// <summary>Selected.</summary>
    Ready = 1,
    Disabled = 2,
}

/// <summary>The card colours of each state.</summary>
public static class BoosterCardColors
{
    public static readonly Color NotReady = ColorFromHex("#33B0FD");
    public static readonly Color NotReadyShadow = ColorFromHex("#2488C4");
    public static readonly Color Ready = ColorFromHex("#9652CB");
    public static readonly Color ReadyShadow = ColorFromHex("#7845AB");
    public static readonly Color Disabled = ColorFromHex("#C4C4C4");
    public static readonly Color DisabledShadow = ColorFromHex("#B3B3B3");

    public static Color ColorFromHex(string hex) => Color.FromHex(hex);

    public static (Color Front, Color Shadow) Of(BoosterCardState state) => state switch
    {
        BoosterCardState.Ready => (Ready, ReadyShadow),
        BoosterCardState.Disabled => (Disabled, DisabledShadow),
        _ => (NotReady, NotReadyShadow),
    };
}

/// <summary>
/// One booster's card on an offer: its balance, or the video marker at balance 0; a press selects, unselects or
/// offers a booster for a video. The remove-granny card stays grey until the player has met the power-up, and a
/// press on it only explains why.
/// </summary>
public sealed class BoosterActivationCardView : SceneComponent, IPointerDownHandler, IAnyConsumeBoostersListener, IAnySecondaryCurrencyAmountListener
{
    public string _boosterId = "";
    public SceneObject? _rvImageParent;
    public UiLabel? _counterText;

    /// <summary>The badge that shows the balance; hidden while the video marker stands in for it.</summary>
    public SceneObject? _counterBadge;
    public BoosterCardAnimator? _boosterCardAnimator;
    public InfoButton? InfoButton;

    private GameEntity? _listener;

    public string BoosterId => _boosterId;

    public bool IsGrannyBooster => _boosterId == BoosterPopupExtensions.RemoveGranny;

    private static Contexts Contexts => Contexts.sharedInstance;

    protected override void OnActivated()
    {
        // A card being built has no booster yet; its offer enables it when it opens.
        if (_boosterId.Length > 0) Enable();
    }

    protected override void OnDeactivated() => Disable();

    /// <summary>Follows its booster's balance and selection from now on (again, when it already did).</summary>
    public void Enable()
    {
        Disable();
        var contexts = Contexts;
        if (IsGrannyBooster && !contexts.gameState.isUnblockPowerupTutorialShown)
        {
            _boosterCardAnimator?.ChangeState(BoosterCardState.Disabled);
            InfoButton?.SetInfoText(contexts.app.Texts().BoosterPopupInfoButtonDisabled);
            InfoButton?.SetAlternateHitActive(true);
            _rvImageParent?.SetActive(false);
            _counterBadge?.SetActive(false);
            return;
        }
        if (IsGrannyBooster) InfoButton?.SetInfoText(contexts.app.Texts().BoosterPopupInfoButtonRemoveGranny);
        InfoButton?.SetAlternateHitActive(false);
        _boosterCardAnimator?.SetColorFromState(BoosterCardState.NotReady);
        _listener = contexts.game.CreateListenerEntity(this);
        _listener.AddAnyConsumeBoostersListener(this);
        _listener.AddAnySecondaryCurrencyAmountListener(this);
        ShowBalance(contexts.GetBoosterCount(_boosterId));
        OnAnyConsumeBoosters(_listener, contexts.game.hasConsumeBoosters ? contexts.game.consumeBoosters.Value : []);
    }

    public void Disable()
    {
        if (_listener is { isEnabled: true } listener)
        {
            listener.RemoveAnyConsumeBoostersListener(this);
            listener.RemoveAnySecondaryCurrencyAmountListener(this);
            listener.isDestroyed = true;
        }
        _listener = null;
        _rvImageParent?.SetActive(true);
    }

    public void OnAnySecondaryCurrencyAmount(GameEntity entity, int value)
    {
        if (entity.hasSecondaryCurrencyId && entity.secondaryCurrencyId.Value == _boosterId) ShowBalance(value);
    }

    private void ShowBalance(int balance)
    {
        _rvImageParent?.SetActive(balance < 1);
        _counterBadge?.SetActive(balance >= 1);
        if (_counterText is not null) _counterText.Text = BoosterPopupExtensions.Decimal(balance);
    }

    public void OnAnyConsumeBoosters(GameEntity entity, List<string> value) =>
        _boosterCardAnimator?.ChangeState(value.Contains(_boosterId) ? BoosterCardState.Ready : BoosterCardState.NotReady);

    /// <summary>A press while the card is changing its look is ignored.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        if (_listener is null || _boosterCardAnimator is { IsStateChangeReady: false }) return;
        Contexts.BoosterCardClicked(_boosterId);
    }
}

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
            sequence.Insert(0, card.DOAnchorPos(rest + _cardMoveOffset, PressDownDuration).SetTarget(this));
            sequence.Insert(PressDownDuration, card.DOAnchorPos(rest, PressDownDuration).SetTarget(this));
        }
        if (Shadow is { } shadow)
        {
            sequence.Insert(0, shadow.DOScale(_shadowPressedDownScale, PressDownDuration, UiTweens.Manager).SetTarget(this));
            sequence.Insert(PressDownDuration, shadow.DOScale(Vector3.One, PressDownDuration, UiTweens.Manager).SetTarget(this));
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
        badge.Transform.DOScale(reveal ? 1f : 0f, CounterAppearDuration, UiTweens.Manager).SetTarget(this);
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

/// <summary>
/// The info button of a booster card: a press shows or hides its bubble. The bubble stays at least a third of its
/// lifetime, then closes at the next press anywhere, and by itself when its lifetime is over.
/// </summary>
public sealed class InfoButton : SceneComponent, IPointerDownHandler, IFrameUpdatable
{
    public SceneObject? Bubble;
    public CanvasGroup? BubbleGroup;
    public UiLabel? InfoLabel;
    public SceneObject? AlternateHitArea;
    public float BubbleLifetime = 3;

    private float _touchDownTime = float.NegativeInfinity;

    private static float Now => (float)(GameHost.Current?.Time.UnscaledTime ?? 0);

    public bool IsBubbleActive => Bubble is { ActiveSelf: true };

    public float TimeSinceTouch => Now - _touchDownTime;

    public bool IsBubbleAlive => TimeSinceTouch < BubbleLifetime;

    public bool IsBlockInput => TimeSinceTouch < BubbleLifetime / 3;

    protected override void OnAdded() => Bubble?.SetActive(false);

    public void SetInfoText(string text)
    {
        if (InfoLabel is not null) InfoLabel.Text = text;
    }

    public void SetAlternateHitActive(bool active) => AlternateHitArea?.SetActive(active);

    public void OnPointerDown(PointerEventData eventData)
    {
        _touchDownTime = Now;
        if (IsBubbleActive) Hide();
        else Reveal();
    }

    public void FrameUpdate(FrameTime time)
    {
        if (!IsBubbleActive || IsBlockInput) return;
        if (GameHost.Current?.Input.PointerPressed == true || !IsBubbleAlive)
        {
            _touchDownTime = Now;
            Hide();
        }
    }

    private void Reveal()
    {
        if (Bubble is null || IsBubbleActive) return;
        Bubble.SetActive(true);
        if (BubbleGroup is null) return;
        BubbleGroup.Alpha = 0;
        BubbleGroup.DOFade(1, 0.25f);
    }

    private void Hide()
    {
        if (Bubble is not { } bubble || !IsBubbleActive) return;
        if (BubbleGroup is null)
        {
            bubble.SetActive(false);
            return;
        }
        BubbleGroup.DOFade(0, 0.25f).OnComplete(() => bubble.SetActive(false));
    }
}

/// <summary>
/// The booster tutorial over the first boosted boss offer: the screen dims around the extra-moves card and a bubble
/// says the booster is free. A press on the card selects it; a press elsewhere lets the dimming fade; once the
/// dimming is fading (by that press) or faded (by itself), presses reach the offer under it; it goes when the bubble
/// has hidden (after 5 s) or the card was pressed.
/// </summary>
public sealed class BoosterOfferTutorialPopup : SceneComponent, IPointerDownHandler
{
    public UiButton? Button;
    public UiImage? CutoutMaskUI;
    public SceneObject? Bubble;

    private bool _isVisible;
    private Sequence? _fadeSequence;
    private Sequence? _infoSequence;

    /// <summary>Places the tutorial over <paramref name="card"/> as the last child of <paramref name="parent"/>, so it draws on top.</summary>
    public static SceneObject? Open(Contexts contexts, BoosterActivationCardView? card, Transform parent)
    {
        if (!ViewTemplates.IsShipped(BossTemplates.BoosterTutorial) || GameHost.Current is not { } host) return null;
        var obj = host.Templates.Get(BossTemplates.BoosterTutorial).Instantiate(parent);
        var tutorial = obj.GetComponent<BoosterOfferTutorialPopup>()!;
        if (card is not null && tutorial.Button is { } button)
        {
            UiModule.For(host).UpdateLayout();
            var local = parent.SceneObject.RectTransform().ScreenToLocal(card.SceneObject.RectTransform().ScreenRect.Center);
            var rect = button.SceneObject.RectTransform();
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
            rect.AnchoredPosition = local;
            // The bubble stays in the middle of the screen, under the card.
            if (tutorial.Bubble is { } bubble) bubble.RectTransform().AnchoredPosition = new Vector2(0, local.Y - rect.SizeDelta.Y * 0.5f - 90);
        }
        tutorial.Begin();
        return obj;
    }

    private void Begin()
    {
        _isVisible = true;
        Button?.AddClickListener(Select);
        if (CutoutMaskUI is not null)
        {
            CutoutMaskUI.Image.Color = CutoutMaskUI.Image.Color with { A = 0 };
            _fadeSequence = UiTweens.Sequence();
            _fadeSequence.Insert(0, CutoutMaskUI.Image.DOFade(0.5f, 1));
            _fadeSequence.Insert(1.5f, CutoutMaskUI.Image.DOFade(0, 1));
            // Faded out, the dimming shows nothing over the offer, so it catches no press either: Play and Skip take
            // theirs as they look (it caught them unseen until the bubble had gone).
            _fadeSequence.InsertCallback(2.5f, LetPressesThrough);
        }
        Bubble?.SetActive(false);
        _infoSequence = UiTweens.Sequence();
        _infoSequence.InsertCallback(1, () => Bubble?.SetActive(true));
        _infoSequence.InsertCallback(6, Close);
    }

    private void Select(UiButtonBase button)
    {
        Contexts.sharedInstance.SetBoosterReady(BoosterPopupExtensions.ExtraMoves, true);
        Close();
    }

    /// <summary>A press beside the card: the dimming fades and presses go through from now on.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        if (!_isVisible) return;
        Button?.RemoveAllClickListeners();
        UiTweens.KillAndClear(ref _fadeSequence);
        LetPressesThrough();
        CutoutMaskUI?.Image.DOFade(0, 1);
    }

    private void LetPressesThrough()
    {
        _isVisible = false;
        if (CutoutMaskUI is not null) CutoutMaskUI.Image.RaycastTarget = false;
    }

    private void Close()
    {
        if (!SceneObject.IsDestroyed) SceneObject.Destroy();
    }

    protected override void OnDestroyed()
    {
        UiTweens.KillAndClear(ref _fadeSequence);
        UiTweens.KillAndClear(ref _infoSequence);
    }
}

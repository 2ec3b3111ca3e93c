/*
 * Shows one card of the jackpot board, from its face-down look through its turn to the revealed
 * reward or bust. SetupCardContent, SetGoldenStatus and ResetTransparencies prepare it; a tap is
 * only passed on through OnCardTapped, and the listener decides which of the two turns to play.
 * Both turns share _flipSequence, so starting one kills the other. InjectData has to come before
 * SetGoldenStatus, or the configured colours are not applied. Scene parts may be missing, and the
 * steps that need them are then skipped.
 */
using System.Globalization;
using System.Numerics;
using Kestrow.Features.MiniGames.Rewards.Model;
using Kestrow.Views.Ui;
using Platform.Media;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.MiniGames.BoosterJackpot.Views;

/// <summary>
/// One face-down card of the jackpot screen, in a normal or golden dressing. It reports taps and turns over: the
/// picked card with bouncing squashes and an event at its end, the others quickly and dimmed.
/// </summary>
public sealed class BoosterJackpotCardView : SceneComponent
{
    public UiImageButton? cardButton;
    public UiImage? rewardIcon;
    public UiImage? failIcon;
    public CanvasGroup? cardBackCanvasGroup;
    public CanvasGroup? cardRewardCanvasGroup;
    public CanvasGroup? generalCanvasGroup;
    public CanvasGroup? questionMarkCanvasGroup;
    public UiLabel? questionMark;
    public SceneObject? blueConfiguration;
    public SceneObject? goldenConfiguration;
    public SceneObject? _shineContainer;
    public UiLabel? textAmount;
    /// <summary>
    /// One more than the number of squashes before the front opens: 3 gives two squashes, 1 or less
    /// gives none.
    /// </summary>
    public float _flipsCount = 3;
    public float _flipAnimationDuration = 0.1f;
    public ParticleSystem? _goldParticleSystem;
    public SceneObject? _rewardGlow;
    public CanvasGroup? _goldCardBack;
    public UiImage? _rewardGetFx;

    private Contexts? _contexts;
    private Sequence? _flipSequence;
    private bool _isGolden;

    public event Action<BoosterJackpotCardView>? OnCardTapped;

    /// <summary>
    /// Raised by PlaySelectFlipAnimation alone; the flag is true for a bust.
    /// </summary>
    public event Action<BoosterJackpotCardView, bool>? OnMainFlipAnimationFinished;

    public CanvasGroup? CanvasGroup => generalCanvasGroup;

    public bool IsGolden => _isGolden;

    public bool IsTurning => _flipSequence is { IsActive: true };

    public void InjectData(Contexts contexts) => _contexts = contexts;

    /// <summary>
    /// Gives the card its button after the card was added (and so activated): the card listens to it from now on
    /// while active. Setting the field alone left a card built that way deaf to taps.
    /// </summary>
    public void BindButton(UiImageButton button) => UiButtonRebind.Rebind(ref cardButton, button, FireCardTappedAction, IsActive);

    /// <summary>
    /// Adding here and removing in OnDeactivated keeps the pair balanced. A card activated without
    /// a button gets its listener later, through BindButton.
    /// </summary>
    protected override void OnActivated() => cardButton?.AddClickListener(FireCardTappedAction);

    protected override void OnDeactivated() => cardButton?.RemoveClickListener(FireCardTappedAction);

    public void FireCardTappedAction(UiButtonBase button) => OnCardTapped?.Invoke(this);

    /// <summary>
    /// showAmount also chooses between win and bust: true shows the icon, amount and shine, false
    /// shows the fail icon instead. With a null definition the icon keeps its former picture and
    /// colour.
    /// </summary>
    public void SetupCardContent(RewardDefinition? definition, int amount, bool showAmount)
    {
        if (rewardIcon is not null && definition is not null)
        {
            rewardIcon.Image.Icon = definition.RewardIcon;
            rewardIcon.Image.Color = definition.IconColor;
        }
        if (textAmount is not null)
        {
            textAmount.SceneObject.SetActive(showAmount);
            textAmount.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", amount);
        }
        _shineContainer?.SetActive(showAmount);
        rewardIcon?.SceneObject.SetActive(showAmount);
        failIcon?.SceneObject.SetActive(!showAmount);
    }

    /// <summary>The picked card: squashes of the back, then the front opens; a bust shakes. The event follows at its end.</summary>
    public void PlaySelectFlipAnimation(bool isFail)
    {
        UiTweens.KillAndClear(ref _flipSequence);
        var sequence = _flipSequence = UiTweens.Sequence().SetTarget(this);
        sequence.InsertCallback(0, PlayRewardBurst);
        // Each pass closes and reopens the back, taking twice the flip duration: with the
        // defaults, two passes of 0.2 s.
        for (var i = 0; i < _flipsCount - 1; i++)
        {
            sequence.Append(ScaleX(cardBackCanvasGroup, 1, 0, _flipAnimationDuration).SetEase(Ease.InBounce));
            sequence.Append(ScaleX(cardBackCanvasGroup, 0, 1, _flipAnimationDuration).SetEase(Ease.OutBounce));
        }
        // The moment the squashes end, 0.4 s with the defaults. The steps inserted at t run side
        // by side, where Append would play them one after another.
        var t = sequence.Duration;
        // Applied at once, so the front stays closed while the back is still squashing.
        SetScaleX(cardRewardCanvasGroup, 0);
        if (questionMarkCanvasGroup is not null) sequence.Insert(t, questionMarkCanvasGroup.DOFade(0, 0.1f));
        if (_goldCardBack is not null) sequence.Insert(t, _goldCardBack.DOFade(_isGolden ? 1 : 0, 0.1f));
        sequence.Insert(t, ScaleX(cardRewardCanvasGroup, 0, 1, _flipAnimationDuration));
        if (cardRewardCanvasGroup is not null) sequence.Insert(t, cardRewardCanvasGroup.DOFade(1, 0.2f));
        if (isFail && cardRewardCanvasGroup is { } front)
        {
            var rect = front.SceneObject.RectTransform();
            // Read when the turn is set up, so the shake is relative to where the front stood
            // then.
            var origin = rect.AnchoredPosition;
            // Three half waves: the front is 10 units left at v = 1/6, 10 right at 1/2, 10 left at
            // 5/6, and the sine is 0 again at v = 1, which puts it back on its origin.
            sequence.Append(UiTweens.Manager.Virtual(0, 1, 0.25f, v => rect.AnchoredPosition = origin + new Vector2(-10 * MathF.Sin(3 * MathF.PI * v), 0))
                .SetEase(Ease.Linear).SetTarget(rect));
        }
        sequence.OnComplete(() => OnMainFlipAnimationFinished?.Invoke(this, isFail));
        // This call and the glow switch take effect immediately, not at the end of the sequence.
        StopIdleEffect();
        _rewardGlow?.SetActive(!isFail);
    }

    /// <summary>An unpicked card turns after <paramref name="delay"/> and shows its content dimmed.</summary>
    public void PlayOnlyFlipAnimation(float delay, float duration)
    {
        UiTweens.KillAndClear(ref _flipSequence);
        var sequence = _flipSequence = UiTweens.Sequence().SetTarget(this);
        sequence.AppendInterval(delay);
        // Half the duration closes the back and half reopens it: with a delay of 0.2 and a
        // duration of 0.4 it is closed at 0.4 s and open at 0.6 s.
        sequence.Append(ScaleX(cardBackCanvasGroup, 1, 0, duration / 2));
        // Joined to the closing half, so the golden back changes as the card narrows.
        if (_goldCardBack is not null) sequence.Join(_goldCardBack.DOFade(_isGolden ? 1 : 0, 0.1f));
        sequence.Append(ScaleX(cardBackCanvasGroup, 0, 1, duration / 2));
        if (questionMarkCanvasGroup is not null) sequence.Append(questionMarkCanvasGroup.DOFade(0, 0.1f));
        // Runs beside the question mark's fade, or beside the reopening when there is no question
        // mark. Alpha 0.5 is the dimming. The front's X scale is not touched here, so it must
        // already be 1, as ResetTransparencies leaves it.
        if (cardRewardCanvasGroup is not null) sequence.Join(cardRewardCanvasGroup.DOFade(0.5f, duration / 2));
        StopIdleEffect();
        _rewardGlow?.SetActive(false);
    }

    /// <summary>
    /// Dresses the card as golden or normal and starts the idle sparkle in both cases. The golden
    /// back starts transparent; the turns fade it in when _isGolden is set.
    /// </summary>
    public void SetGoldenStatus(bool isGolden)
    {
        _isGolden = isGolden;
        blueConfiguration?.SetActive(!isGolden);
        goldenConfiguration?.SetActive(isGolden);
        if (_contexts is { } contexts && contexts.config.hasBoosterJackpotConfig)
        {
            var config = contexts.config.boosterJackpot;
            if (questionMark is not null) questionMark.Color = isGolden ? config.GoldTextColor : config.LevelTextColor;
            // Only the tint is set, at alpha 0, so the ring stays unseen until PlayRewardBurst
            // raises the alpha and keeps the tint.
            if (_rewardGetFx is not null) _rewardGetFx.Image.Color = (isGolden ? config.GoldLightColor : config.GreyLightColor).WithAlpha(0);
        }
        PlayIdleEffect();
        if (_goldCardBack is not null) _goldCardBack.Alpha = 0;
    }

    /// <summary>Whether the face-down card's idle sparkle runs.</summary>
    public bool IdleEffectPlaying => _goldParticleSystem is { IsPlaying: true };

    private void PlayIdleEffect()
    {
        if (_goldParticleSystem is not { } effect) return;
        // StopIdleEffect switches the object off, so it has to be switched on again before
        // playing.
        effect.SceneObject.SetActive(true);
        effect.Play(withChildren: true);
    }

    /// <summary>Stops the sparkle and clears what it shows, with its children.</summary>
    private void StopIdleEffect()
    {
        if (_goldParticleSystem is not { } effect) return;
        effect.Stop(withChildren: true);
        effect.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Returns the card to its face-down pose by undoing what the turns leave behind: the front
    /// hidden, the back and question mark opaque, both X scales at 1 and the glow off.
    /// </summary>
    public void ResetTransparencies()
    {
        if (cardRewardCanvasGroup is not null) cardRewardCanvasGroup.Alpha = 0;
        if (cardBackCanvasGroup is not null) cardBackCanvasGroup.Alpha = 1;
        if (questionMarkCanvasGroup is not null) questionMarkCanvasGroup.Alpha = 1;
        if (_goldCardBack is not null) _goldCardBack.Alpha = 0;
        SetScaleX(cardBackCanvasGroup, 1);
        SetScaleX(cardRewardCanvasGroup, 1);
        _rewardGlow?.SetActive(false);
        // Needed when a bust's shake was cut short and left the front off its place.
        if (cardRewardCanvasGroup is { } front) front.SceneObject.RectTransform().AnchoredPosition = Vector2.Zero;
    }

    /// <summary>A ring of light that widens and fades as the picked card starts turning.</summary>
    private void PlayRewardBurst()
    {
        if (_rewardGetFx is not { } fx) return;
        var image = fx.Image;
        image.Color = image.Color.WithAlpha(0.9f);
        fx.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
        fx.Transform.DOScale(1.4f, 0.5f).SetTarget(fx);
        image.DOFade(0, 0.5f).SetTarget(fx);
    }

    protected override void OnDestroyed()
    {
        UiTweens.KillAndClear(ref _flipSequence);
        // The burst's tweens are not part of _flipSequence; they carry the image as their target
        // and have to be killed by it.
        if (_rewardGetFx is not null) UiTweens.Manager.Kill(_rewardGetFx);
    }

    /// <summary>
    /// Tweens only the X scale, reading the current scale on each update so that Y and Z keep their
    /// values.
    /// </summary>
    private static Tween ScaleX(CanvasGroup? group, float from, float to, float duration)
    {
        // A missing group still yields an empty tween of the same length, so the later steps and
        // the end event keep their timing.
        if (group is null) return UiTweens.Manager.Virtual(from, to, duration, _ => { });
        var transform = group.Transform;
        return UiTweens.Manager.Virtual(from, to, duration, v => transform.LocalScale = transform.LocalScale with { X = v }).SetTarget(transform);
    }

    private static void SetScaleX(CanvasGroup? group, float x)
    {
        if (group is not null) group.Transform.LocalScale = group.Transform.LocalScale with { X = x };
    }
}

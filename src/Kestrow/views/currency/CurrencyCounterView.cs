using System.Numerics;
using Kestrow.UserData;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Views.Currency;

/// <summary>
/// Base of the counters that flying currency lands on: the number with its icon, which counts to a new balance
/// while particles fly (the icon punching at each gain), the icon's position for the particles, and the fade of an
/// optional canvas group: in for a counted gain, and out afterwards unless the counter stays visible.
/// </summary>
public abstract class CurrencyCounterView : SceneComponent
{
    private const float FadeDuration = 0.3f;
    private const float HideDelay = 0.5f;

    protected readonly CountingNumber Count = new();

    private Contexts? _contexts;
    private Vector2 _position;
    private Tween? _fadeTween;
    private bool _visible;

    /// <summary>
    /// The balance's label. A counter added to an active object reads the balance before its builder sets the label,
    /// so setting it shows the number already known (else the label kept its placeholder until the next change).
    /// </summary>
    public UiLabel? MoneyText
    {
        get => Count.Label;
        set
        {
            Count.Label = value;
            if (Count.Value is { } shown) Count.Set(shown);
        }
    }

    public RectTransform? Icon
    {
        get => Count.Icon;
        set => Count.Icon = value;
    }

    public CanvasGroup? CanvasGroup;
    public bool StayVisibleAfterGain = true;

    /// <summary>
    /// What the counter takes the place of while it shows (the pass button's countdown, where its token count comes
    /// in): hidden as the counter begins to fade in, shown again once it has faded out, so the two never run together.
    /// </summary>
    public CanvasGroup? StandsInFor;

    /// <summary>The number shown, once the counter knows the balance.</summary>
    public int? CurrentValue => Count.Value;

    /// <summary>The game data the counter reads; the shared contexts unless set before it is first enabled.</summary>
    public Contexts Contexts
    {
        get => _contexts ??= Contexts.sharedInstance;
        set => _contexts = value;
    }

    public bool Visible
    {
        get => _visible;
        set
        {
            if (value == _visible) return;
            if (!value)
            {
                Hide(FadeDuration, HideDelay);
                return;
            }
            var config = Contexts.config.currency;
            Show(FadeDuration, config.FlyingMoneyDuration - 2 * config.FlyingMoneyDelay - FadeDuration);
        }
    }

    /// <summary>Seconds of the count to a new balance: a single unit arrives sooner, with the first particle.</summary>
    public static float CountUpDuration(int gain, ICurrencyConfig config) =>
        gain == 1 ? config.FlyingMoneyDuration - 2 * config.FlyingMoneyDelay : config.FlyingMoneyDuration;

    /// <summary>The icon's centre on screen (pixels, origin bottom-left), or where it last was.</summary>
    public Vector2 GetPosition()
    {
        if (Icon is { IsDestroyed: false }) _position = Icon.ScreenRect.Center;
        return _position;
    }

    public void Show(float duration, float delay)
    {
        _visible = true;
        Fade(1f, duration, delay);
    }

    public void Hide(float duration, float delay)
    {
        _visible = false;
        Fade(0f, duration, delay);
    }

    /// <summary>Counts to <paramref name="value"/> as particles land, shown meanwhile, then visible as configured.</summary>
    protected void CountWhileFlying(int value)
    {
        var duration = CountUpDuration(value - (Count.Value ?? value), Contexts.config.currency);
        Visible = true;
        Count.CountTo(value, duration, () => Visible = StayVisibleAfterGain);
    }

    /// <summary>Stops the count, the punch and the fade where they are.</summary>
    protected void StopAnimations()
    {
        Count.Kill();
        UiTweens.KillAndClear(ref _fadeTween);
        if (CanvasGroup is { Alpha: <= 0 }) ShowStoodInFor();
    }

    private void Fade(float alpha, float duration, float delay)
    {
        if (CanvasGroup is null) return;
        UiTweens.KillAndClear(ref _fadeTween);
        if (alpha > 0 && StandsInFor is { } covered) covered.Alpha = 0;
        _fadeTween = CanvasGroup.DOFade(alpha, duration).SetDelay(Math.Max(0f, delay));
        if (alpha <= 0 && StandsInFor is not null) _fadeTween.OnComplete(ShowStoodInFor);
    }

    private void ShowStoodInFor()
    {
        if (StandsInFor is { IsDestroyed: false } covered) covered.Alpha = 1;
    }
}

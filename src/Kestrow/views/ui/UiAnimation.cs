using System.Numerics;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Views.Ui;

/// <summary>
/// Base of the looping attention animations of buttons and badges. <see cref="Toggle"/> says whether it is
/// wanted; it runs only while its object is active, starts again when the object is enabled, and an object that
/// was disabled leaves it stopped until it is played again. The first toggle initialises it.
/// </summary>
public abstract class UiAnimation : SceneComponent
{
    private bool _initialized;
    private bool _active;
    private bool _playing;

    public bool Active => _active;

    public void Play() => Toggle(true);

    public void Stop() => Toggle(false);

    public void Toggle(bool active)
    {
        _active = active;
        if (!_initialized)
        {
            Initialize();
            _initialized = true;
        }
        else if (active == _playing)
        {
            return;
        }
        if (active)
        {
            _playing = SceneObject.ActiveInHierarchy;
            if (_playing) StartAnimation();
            else StopAnimation();
        }
        else
        {
            _playing = false;
            StopAnimation();
        }
    }

    protected virtual void Initialize() { }

    protected abstract void StartAnimation();

    protected abstract void StopAnimation();

    protected override void OnActivated() => Toggle(_active);

    protected override void OnDeactivated() => Toggle(false);

    protected override void OnDestroyed() => StopAnimation();
}

/// <summary>Plays, stops or toggles many animations at once.</summary>
public static class UiAnimationExtensions
{
    public static void Play(this IEnumerable<UiAnimation> animations)
    {
        foreach (var animation in animations) animation.Play();
    }

    public static void Stop(this IEnumerable<UiAnimation> animations)
    {
        foreach (var animation in animations) animation.Stop();
    }

    public static void Toggle(this IEnumerable<UiAnimation> animations, bool animate)
    {
        foreach (var animation in animations) animation.Toggle(animate);
    }
}

/// <summary>A shine stripe that sweeps across its button every 1.4 s.</summary>
public sealed class UiGlint : UiAnimation
{
    private Sequence? _sequence;

    public RectTransform? GlintStripe { get; set; }

    public Vector2 StartAnchor { get; set; } = new(0, 1);

    public Vector2 EndAnchor { get; set; } = new(1, 0);

    protected override void StartAnimation()
    {
        if (GlintStripe is not { } stripe) return;
        stripe.SceneObject.SetActive(true);
        UiTweens.KillAndClear(ref _sequence);
        stripe.AnchorMin = stripe.AnchorMax = StartAnchor;
        var width = stripe.SizeDelta.X;
        stripe.AnchoredPosition = new Vector2(-width, 0);
        _sequence = UiTweens.Sequence()
            .AppendInterval(0.9f)
            .Append(stripe.DOAnchorMin(EndAnchor, 0.5f).SetEase(Ease.Linear))
            .Join(stripe.DOAnchorMax(EndAnchor, 0.5f).SetEase(Ease.Linear))
            .Join(stripe.DOAnchorPosX(width, 0.5f).SetEase(Ease.Linear))
            .SetLoops(-1);
    }

    protected override void StopAnimation()
    {
        UiTweens.KillAndClear(ref _sequence);
        GlintStripe?.SceneObject.SetActive(false);
    }
}

/// <summary>A notification bubble that hops and wiggles in a loop.</summary>
public sealed class UiNotification : UiAnimation
{
    private Sequence? _sequence;
    private Vector2 _startPos;

    public RectTransform? NotificationBubble { get; set; }

    protected override void Initialize()
    {
        if (NotificationBubble is not null) _startPos = NotificationBubble.AnchoredPosition;
    }

    protected override void StartAnimation()
    {
        if (NotificationBubble is not { } bubble) return;
        bubble.SceneObject.SetActive(true);
        bubble.AnchoredPosition = _startPos;
        bubble.Transform.LocalRotation = Quaternion.Identity;
        UiTweens.KillAndClear(ref _sequence);
        _sequence = UiTweens.Sequence()
            .Append(bubble.DOAnchorPosY(_startPos.Y + 30, 0.3f))
            .Append(bubble.DOLocalRotate(new Vector3(0, 0, 10), 0.1f))
            .Append(bubble.DOLocalRotate(new Vector3(0, 0, -10), 0.2f))
            .Append(bubble.DOLocalRotate(new Vector3(0, 0, 10), 0.2f))
            .Append(bubble.DOLocalRotate(Vector3.Zero, 0.1f))
            .Append(bubble.DOAnchorPosY(_startPos.Y, 0.3f))
            .SetLoops(-1);
    }

    protected override void StopAnimation()
    {
        UiTweens.KillAndClear(ref _sequence);
        NotificationBubble?.SceneObject.SetActive(false);
    }
}

/// <summary>A gentle pulse: down to 95 % and back, in a loop.</summary>
public sealed class UiPulse : UiAnimation
{
    private Sequence? _sequence;
    private Vector3 _initialScale = Vector3.One;

    protected override void Initialize() => _initialScale = Transform.LocalScale;

    protected override void StartAnimation()
    {
        Transform.LocalScale = _initialScale;
        UiTweens.KillAndClear(ref _sequence);
        _sequence = UiTweens.Sequence()
            .AppendInterval(0.07f)
            .Append(Transform.DOScale(_initialScale * 0.95f, 0.3f, UiTweens.Manager).SetEase(Ease.InOutSine))
            .AppendInterval(0.1f)
            .Append(Transform.DOScale(_initialScale, 0.6f, UiTweens.Manager).SetEase(Ease.InOutSine))
            .SetLoops(-1);
    }

    protected override void StopAnimation()
    {
        UiTweens.KillAndClear(ref _sequence);
        ScaleBack(Transform, _initialScale);
    }

    /// <summary>Eases back to the initial scale while visible, snaps while not.</summary>
    internal static void ScaleBack(Transform transform, Vector3 initial)
    {
        if (transform.SceneObject.IsDestroyed) return;
        if (!transform.SceneObject.ActiveInHierarchy) transform.LocalScale = initial;
        else transform.DOScale(initial, 0.6f, UiTweens.Manager).SetEase(Ease.InOutSine);
    }
}

/// <summary>A slow bounce between 100 % and 110 %, back and forth.</summary>
public sealed class UiScaleBounce : UiAnimation
{
    private Tween? _tween;
    private Vector3 _initialScale = Vector3.One;

    protected override void Initialize() => _initialScale = Transform.LocalScale;

    protected override void StartAnimation()
    {
        Transform.LocalScale = _initialScale;
        UiTweens.KillAndClear(ref _tween);
        _tween = Transform.DOScale(_initialScale * 1.1f, 0.6f, UiTweens.Manager).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void StopAnimation()
    {
        UiTweens.KillAndClear(ref _tween);
        UiPulse.ScaleBack(Transform, _initialScale);
    }
}

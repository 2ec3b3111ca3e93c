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

/// <summary>
/// Base of the animations that are one looping tween: starting kills the running loop and begins a fresh one,
/// stopping kills it and puts the animated part back.
/// </summary>
public abstract class UiLoopAnimation : UiAnimation
{
    private Tween? _loop;

    /// <summary>Puts the animated part at its start and returns its loop; null when there is nothing to animate.</summary>
    protected abstract Tween? BeginLoop();

    /// <summary>Puts the animated part back once its loop is killed.</summary>
    protected abstract void EndLoop();

    protected sealed override void StartAnimation()
    {
        UiTweens.KillAndClear(ref _loop);
        _loop = BeginLoop();
    }

    protected sealed override void StopAnimation()
    {
        UiTweens.KillAndClear(ref _loop);
        EndLoop();
    }
}

/// <summary>A shine stripe that sweeps across its button every 1.4 s.</summary>
public sealed class UiGlint : UiLoopAnimation
{
    public RectTransform? GlintStripe { get; set; }

    public Vector2 StartAnchor { get; set; } = new(0, 1);

    public Vector2 EndAnchor { get; set; } = new(1, 0);

    protected override Tween? BeginLoop()
    {
        if (GlintStripe is not { } stripe) return null;
        stripe.SceneObject.SetActive(true);
        stripe.AnchorMin = stripe.AnchorMax = StartAnchor;
        var width = stripe.SizeDelta.X;
        stripe.AnchoredPosition = new Vector2(-width, 0);
        return UiTweens.Sequence()
            .AppendInterval(0.9f)
            .Append(stripe.DOAnchorMin(EndAnchor, 0.5f).SetEase(Ease.Linear))
            .Join(stripe.DOAnchorMax(EndAnchor, 0.5f).SetEase(Ease.Linear))
            .Join(stripe.DOAnchorPosX(width, 0.5f).SetEase(Ease.Linear))
            .SetLoops(-1);
    }

    protected override void EndLoop() => GlintStripe?.SceneObject.SetActive(false);
}

/// <summary>A notification bubble that hops and wiggles in a loop.</summary>
public sealed class UiNotification : UiLoopAnimation
{
    private Vector2 _startPos;

    public RectTransform? NotificationBubble { get; set; }

    protected override void Initialize()
    {
        if (NotificationBubble is not null) _startPos = NotificationBubble.AnchoredPosition;
    }

    protected override Tween? BeginLoop()
    {
        if (NotificationBubble is not { } bubble) return null;
        bubble.SceneObject.SetActive(true);
        bubble.AnchoredPosition = _startPos;
        bubble.Transform.LocalRotation = Quaternion.Identity;
        return UiTweens.Sequence()
            .Append(bubble.DOAnchorPosY(_startPos.Y + 30, 0.3f))
            .Append(bubble.DOLocalRotate(new Vector3(0, 0, 10), 0.1f))
            .Append(bubble.DOLocalRotate(new Vector3(0, 0, -10), 0.2f))
            .Append(bubble.DOLocalRotate(new Vector3(0, 0, 10), 0.2f))
            .Append(bubble.DOLocalRotate(Vector3.Zero, 0.1f))
            .Append(bubble.DOAnchorPosY(_startPos.Y, 0.3f))
            .SetLoops(-1);
    }

    protected override void EndLoop() => NotificationBubble?.SceneObject.SetActive(false);
}

/// <summary>Base of the loops that scale their own object from the scale it had when first toggled, and ease back to it.</summary>
public abstract class UiScaleLoop : UiLoopAnimation
{
    private Vector3 _initialScale = Vector3.One;

    /// <summary>The loop, from the initial scale.</summary>
    protected abstract Tween ScaleLoop(Vector3 initialScale);

    protected sealed override void Initialize() => _initialScale = Transform.LocalScale;

    protected sealed override Tween? BeginLoop()
    {
        Transform.LocalScale = _initialScale;
        return ScaleLoop(_initialScale);
    }

    /// <summary>Eases back to the initial scale while visible, snaps while not.</summary>
    protected sealed override void EndLoop()
    {
        if (SceneObject.IsDestroyed) return;
        if (!SceneObject.ActiveInHierarchy) Transform.LocalScale = _initialScale;
        else Transform.DOScale(_initialScale, 0.6f, UiTweens.Manager).SetEase(Ease.InOutSine);
    }
}

/// <summary>A gentle pulse: down to 95 % and back, in a loop.</summary>
public sealed class UiPulse : UiScaleLoop
{
    protected override Tween ScaleLoop(Vector3 initialScale) =>
        UiTweens.Sequence()
            .AppendInterval(0.07f)
            .Append(Transform.DOScale(initialScale * 0.95f, 0.3f, UiTweens.Manager).SetEase(Ease.InOutSine))
            .AppendInterval(0.1f)
            .Append(Transform.DOScale(initialScale, 0.6f, UiTweens.Manager).SetEase(Ease.InOutSine))
            .SetLoops(-1);
}

/// <summary>A slow bounce between 100 % and 110 %, back and forth.</summary>
public sealed class UiScaleBounce : UiScaleLoop
{
    protected override Tween ScaleLoop(Vector3 initialScale) =>
        Transform.DOScale(initialScale * 1.1f, 0.6f, UiTweens.Manager).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
}

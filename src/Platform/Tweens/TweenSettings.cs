namespace Platform.Tweens;

/// <summary>Fluent settings of a tween; each returns the tween itself. Callbacks replace earlier ones of the same kind.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease, float overshoot = Easing.DefaultOvershoot) where T : Tween
    {
        tween.Ease = ease;
        tween.Overshoot = overshoot;
        tween.CustomEase = null;
        return tween;
    }

    /// <summary>A custom curve over 0..1 in place of the standard eases.</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve) where T : Tween
    {
        tween.CustomEase = curve ?? throw new ArgumentNullException(nameof(curve));
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        if (seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay cannot be negative.");
        tween.Delay = seconds;
        return tween;
    }

    /// <summary>Number of cycles (−1 endless) and how each new cycle starts.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        if (loops < -1) throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops are −1 (endless) or a count.");
        tween.Loops = loops == 0 ? 1 : loops;
        tween.LoopType = loopType;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>True: advance on real time, unaffected by the time scale.</summary>
    public static T SetUpdate<T>(this T tween, bool ignoreTimeScale) where T : Tween
    {
        tween.IgnoreTimeScale = ignoreTimeScale;
        return tween;
    }

    /// <summary>
    /// Lets the manager take the tween (a sequence with every tween in it) back once it is killed, by hand or as it
    /// completes, and hand the same object out as a new tween made in a <see cref="TweenManager.Reusing"/> scope: a
    /// caller that makes a tween again and again then makes no garbage. Keep the handle returned in place of the tween:
    /// it answers as killed once the object is used again.
    /// </summary>
    public static TweenHandle Recyclable(this Tween tween)
    {
        if (tween.IsNested) throw new InvalidOperationException("A tween inside a sequence goes back to the pool with its sequence.");
        tween.IsRecyclable = true;
        return new TweenHandle(tween);
    }

    public static T SetAutoKill<T>(this T tween, bool autoKill) where T : Tween
    {
        tween.AutoKill = autoKill;
        return tween;
    }

    /// <summary>The end value is added to the start value.</summary>
    public static Tweener<TValue> SetRelative<TValue>(this Tweener<TValue> tween, bool relative = true) where TValue : struct
    {
        tween.IsRelative = relative;
        return tween;
    }

    public static T OnStart<T>(this T tween, Action callback) where T : Tween
    {
        tween.StartCallback = callback;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween.UpdateCallback = callback;
        return tween;
    }

    /// <summary>At the end of every cycle.</summary>
    public static T OnStepComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.StepCompleteCallback = callback;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }

    public static T OnKill<T>(this T tween, Action callback) where T : Tween
    {
        tween.KillCallback = callback;
        return tween;
    }

    /// <summary>Adds one more completion callback, keeping the ones already set.</summary>
    public static T AddOnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.CompleteCallback += callback;
        return tween;
    }

    /// <summary>Adds one more kill callback, keeping the ones already set.</summary>
    public static T AddOnKill<T>(this T tween, Action callback) where T : Tween
    {
        tween.KillCallback += callback;
        return tween;
    }
}

/*
 * Carries only duration, delay and easing, for tweens whose target is given separately.
 */
using Platform.Tweens;

namespace Vexmoor.Utils.Tweening.Configuration;

public sealed class NoValueTweenConfiguration(float duration = TweenTiming.DefaultDuration, float delay = 0f, EasingCurve? easing = null)
    : TweenTiming(duration, delay, easing);

/*
 * Pairs a float target with its tween timing; target and delay default to zero.
 */
using Platform.Tweens;

namespace Vexmoor.Utils.Tweening.Configuration;

public sealed class FloatTweenConfiguration(float value = 0f, float duration = TweenTiming.DefaultDuration, float delay = 0f, EasingCurve? easing = null)
    : TweenConfiguration<float>(value, duration, delay, easing);

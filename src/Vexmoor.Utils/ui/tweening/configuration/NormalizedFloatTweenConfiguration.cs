/*
 * Holds timing and a target clamped to 0..1, as alpha and fill amount need; -0.2 is stored as 0.
 */
using Platform.Tweens;

namespace Vexmoor.Utils.Tweening.Configuration;

public sealed class NormalizedFloatTweenConfiguration(float value = 0f, float duration = TweenTiming.DefaultDuration, float delay = 0f, EasingCurve? easing = null)
    : TweenConfiguration<float>(Math.Clamp(value, 0f, 1f), duration, delay, easing);

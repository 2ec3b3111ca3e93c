/*
 * Carries a material property name, timing and a target clamped to 0..1, so a value of 1.5 is
 * stored as 1.
 */
using Platform.Tweens;

namespace Vexmoor.Utils.Tweening.Configuration;

public sealed class MaterialNormalizedFloatTweenConfiguration(string? property = null, float value = 0f, float duration = TweenTiming.DefaultDuration, float delay = 0f,
    EasingCurve? easing = null) : MaterialTweenConfiguration<float>(property, Math.Clamp(value, 0f, 1f), duration, delay, easing);

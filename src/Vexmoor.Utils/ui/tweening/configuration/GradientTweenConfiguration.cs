/*
 * Pairs a gradient with its tween timing; an omitted gradient stays null, without a fallback.
 */
using Platform.Tweens;

namespace Vexmoor.Utils.Tweening.Configuration;

public sealed class GradientTweenConfiguration(ColorGradient? value = null, float duration = TweenTiming.DefaultDuration, float delay = 0f, EasingCurve? easing = null)
    : TweenConfiguration<ColorGradient?>(value, duration, delay, easing);

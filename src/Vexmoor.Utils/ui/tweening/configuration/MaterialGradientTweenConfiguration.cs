/*
 * Hands a property string, gradient and timing to the material base class; property and gradient
 * may both be null.
 */
using Platform.Tweens;

namespace Vexmoor.Utils.Tweening.Configuration;

public sealed class MaterialGradientTweenConfiguration(string? property = null, ColorGradient? value = null, float duration = TweenTiming.DefaultDuration, float delay = 0f,
    EasingCurve? easing = null) : MaterialTweenConfiguration<ColorGradient?>(property, value, duration, delay, easing);

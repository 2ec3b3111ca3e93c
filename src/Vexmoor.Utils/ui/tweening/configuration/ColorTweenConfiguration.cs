/*
 * Pairs a colour target with its tween timing, substituting MissingColor when no colour is given.
 */
using Platform.Tweens;
using Platform.UI;

namespace Vexmoor.Utils.Tweening.Configuration;

public sealed class ColorTweenConfiguration(Color? value = null, float duration = TweenTiming.DefaultDuration, float delay = 0f, EasingCurve? easing = null)
    : TweenConfiguration<Color>(value ?? MissingColor, duration, delay, easing);

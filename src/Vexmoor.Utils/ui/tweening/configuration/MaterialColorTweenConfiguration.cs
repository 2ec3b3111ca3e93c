/*
 * Hands a property string, colour and timing to the material base class, with MissingColor
 * replacing a null colour.
 */
using Platform.Tweens;
using Platform.UI;

namespace Vexmoor.Utils.Tweening.Configuration;

public sealed class MaterialColorTweenConfiguration(string? property = null, Color? value = null, float duration = TweenTiming.DefaultDuration, float delay = 0f,
    EasingCurve? easing = null) : MaterialTweenConfiguration<Color>(property, value ?? MissingColor, duration, delay, easing);

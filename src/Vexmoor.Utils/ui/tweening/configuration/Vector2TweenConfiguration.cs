/*
 * Holds timing and an unclamped 2D target, used for anchored positions and pivots of UI
 * rectangles.
 */
using System.Numerics;
using Platform.Tweens;

namespace Vexmoor.Utils.Tweening.Configuration;

public sealed class Vector2TweenConfiguration(Vector2 value = default, float duration = TweenTiming.DefaultDuration, float delay = 0f, EasingCurve? easing = null)
    : TweenConfiguration<Vector2>(value, duration, delay, easing);

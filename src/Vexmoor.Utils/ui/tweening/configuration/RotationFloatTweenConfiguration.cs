/*
 * Holds a single-number rotation target with its rotate mode and timing; without arguments the
 * target is 0 in Fast mode.
 */
using Platform.Tweens;

namespace Vexmoor.Utils.Tweening.Configuration;

public sealed class RotationFloatTweenConfiguration(float value = default, RotateMode rotateMode = RotateMode.Fast, float duration = TweenTiming.DefaultDuration, float delay = 0f,
    EasingCurve? easing = null) : RotationTweenConfiguration<float>(value, rotateMode, duration, delay, easing);

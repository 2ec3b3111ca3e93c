/*
 * Holds a three-axis rotation target with its rotate mode and timing; the target is stored as
 * given, without wrapping or clamping.
 */
using System.Numerics;
using Platform.Tweens;

namespace Vexmoor.Utils.Tweening.Configuration;

public sealed class RotationVector3TweenConfiguration(Vector3 value = default, RotateMode rotateMode = RotateMode.Fast, float duration = TweenTiming.DefaultDuration, float delay = 0f,
    EasingCurve? easing = null) : RotationTweenConfiguration<Vector3>(value, rotateMode, duration, delay, easing);

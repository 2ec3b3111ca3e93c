using Platform.Tweens;

namespace Vexmoor.Utils.Tweening.Configuration;

/// <summary>Timing, a rotation target and the way the rotation travels to it.</summary>
public abstract class RotationTweenConfiguration<T>(T value, RotateMode rotateMode, float duration, float delay, EasingCurve? easing)
    : TweenConfiguration<T>(value, duration, delay, easing)
{
    private readonly RotateMode _rotateMode = rotateMode;

    public RotateMode RotateMode => _rotateMode;
}

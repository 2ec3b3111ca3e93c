using Platform.Tweens;

namespace Vexmoor.Utils.Tweening.Configuration;

/// <summary>Timing and the value a tween runs to.</summary>
public abstract class TweenConfiguration<T>(T value, float duration, float delay, EasingCurve? easing) : TweenTiming(duration, delay, easing)
{
    private readonly T _value = value;

    public T Value => _value;
}

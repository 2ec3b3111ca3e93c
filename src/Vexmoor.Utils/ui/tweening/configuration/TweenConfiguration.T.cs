using Platform.Tweens;

namespace Vexmoor.Utils.Tweening.Configuration;

/// <summary>Timing and the value a tween runs to.</summary>
public abstract class TweenConfiguration<T>(T value, float duration, float delay, EasingCurve? easing) : TweenTiming(duration, delay, easing)
{
    public T Value => value;
}

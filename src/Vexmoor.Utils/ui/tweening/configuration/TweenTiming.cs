using Platform.Tweens;
using Platform.UI;

namespace Vexmoor.Utils.Tweening.Configuration;

/// <summary>
/// Timing shared by every tween configuration: seconds of animation, seconds of delay before it and the easing curve
/// (linear unless given). Configurations are data: nothing changes them once made.
/// </summary>
public abstract class TweenTiming(float duration, float delay, EasingCurve? easing)
{
    public const float DefaultDuration = 0.5f;

    private readonly float _duration = Math.Max(0f, duration);
    private readonly float _delay = Math.Max(0f, delay);
    private readonly EasingCurve _easing = easing ?? EasingCurve.Linear();

    /// <summary>Opaque magenta: an unset colour stands out.</summary>
    public static readonly Color MissingColor = new(1f, 0f, 1f, 1f);

    public float Duration => _duration;

    public float Delay => _delay;

    public EasingCurve Easing => _easing;
}

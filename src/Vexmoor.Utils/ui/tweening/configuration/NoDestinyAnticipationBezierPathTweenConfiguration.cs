/*
 * Holds timing and the four numbers that shape an anticipation curve, two for the control point at
 * each end. It carries no target position.
 */
using Platform.Tweens;

namespace Vexmoor.Utils.Tweening.Configuration;

public sealed class NoDestinyAnticipationBezierPathTweenConfiguration(float duration = TweenTiming.DefaultDuration, float delay = 0f, EasingCurve? easing = null,
    float intensityOrigin = 0f, float accentOrigin = 0f, float intensityDestiny = 0f, float accentDestiny = 0f) : TweenTiming(duration, delay, easing)
{
    /// <summary>
    /// None of the four numbers is clamped, whereas the base raises a negative duration or delay to
    /// 0.
    /// </summary>
    private readonly float _intensityOrigin = intensityOrigin;
    public float IntensityOrigin => _intensityOrigin;

    private readonly float _accentOrigin = accentOrigin;
    public float AccentOrigin => _accentOrigin;

    private readonly float _intensityDestiny = intensityDestiny;
    public float IntensityDestiny => _intensityDestiny;

    private readonly float _accentDestiny = accentDestiny;
    public float AccentDestiny => _accentDestiny;
}

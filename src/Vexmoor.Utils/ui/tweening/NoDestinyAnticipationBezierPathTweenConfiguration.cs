/*
 * Carries the timing of a Bezier path tween plus an intensity and an accent for each end, origin
 * and destiny. TweenTiming raises a negative duration or delay to zero, while the four floats are
 * kept exactly as given, negatives included.
 */
using Platform.Tweens;

namespace Vexmoor.Utils.Tweening.Configuration;

public sealed class NoDestinyAnticipationBezierPathTweenConfiguration(float duration = TweenTiming.DefaultDuration, float delay = 0f, EasingCurve? easing = null,
    float intensityOrigin = 0f, float accentOrigin = 0f, float intensityDestiny = 0f, float accentDestiny = 0f) : TweenTiming(duration, delay, easing)
{
    private readonly float _intensityOrigin = intensityOrigin;
    private readonly float _accentOrigin = accentOrigin;
    private readonly float _intensityDestiny = intensityDestiny;
    private readonly float _accentDestiny = accentDestiny;

    public float IntensityOrigin => _intensityOrigin;

    public float AccentOrigin => _accentOrigin;

    public float IntensityDestiny => _intensityDestiny;

    public float AccentDestiny => _accentDestiny;
}

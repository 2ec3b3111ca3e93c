using Platform.Tweens;

namespace Vexmoor.Utils.Tweening.Configuration;

public sealed class NoDestinyAnticipationBezierPathTweenConfiguration(float duration = TweenTiming.DefaultDuration, float delay = 0f, EasingCurve? easing = null,
    float intensityOrigin = 0f, float accentOrigin = 0f, float intensityDestiny = 0f, float accentDestiny = 0f) : TweenTiming(duration, delay, easing)
{
    public float IntensityOrigin => intensityOrigin;

    public float AccentOrigin => accentOrigin;

    public float IntensityDestiny => intensityDestiny;

    public float AccentDestiny => accentDestiny;
}

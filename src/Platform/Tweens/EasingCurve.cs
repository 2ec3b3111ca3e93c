namespace Platform.Tweens;

/// <summary>
/// An easing curve through keys of time and progress, read with linear interpolation between keys and held flat
/// past its ends. The default is the straight line from (0, 0) to (1, 1).
/// </summary>
public sealed class EasingCurve
{
    private readonly Keyframe[] _keys;

    public EasingCurve(params Keyframe[] keys)
    {
        _keys = keys.Length == 0 ? [new(0, 0), new(1, 1)] : keys.OrderBy(k => k.Time).ToArray();
    }

    public static EasingCurve Linear() => new();

    /// <summary>Samples a standard ease into a curve of <paramref name="samples"/> segments.</summary>
    public static EasingCurve FromEase(Ease ease, int samples = 32) => FromFunction(t => Easing.Evaluate(ease, t), samples);

    /// <summary>Samples <paramref name="function"/> over [0, 1] into a curve of <paramref name="samples"/> segments.</summary>
    public static EasingCurve FromFunction(Func<float, float> function, int samples = 32) =>
        new(Enumerable.Range(0, samples + 1).Select(i => (float)i / samples).Select(t => new Keyframe(t, function(t))).ToArray());

    public IReadOnlyList<Keyframe> Keys => _keys;

    public float Evaluate(float time)
    {
        if (time <= _keys[0].Time) return _keys[0].Value;
        for (var i = 1; i < _keys.Length; i++)
        {
            var next = _keys[i];
            if (time > next.Time) continue;
            var previous = _keys[i - 1];
            var span = next.Time - previous.Time;
            return span <= 0 ? next.Value : previous.Value + (next.Value - previous.Value) * (time - previous.Time) / span;
        }
        return _keys[^1].Value;
    }

    public readonly record struct Keyframe(float Time, float Value);
}

using System.Numerics;

namespace Platform.Tweens;

/// <summary>Arithmetic a tweener needs of its value type.</summary>
public interface ITweenValueOps<T>
{
    /// <summary>Interpolation, not clamped (overshooting eases go past the ends).</summary>
    T Lerp(T from, T to, float t);

    /// <summary><paramref name="value"/> moved on by <paramref name="change"/> (relative ends, incremental loops).</summary>
    T Add(T value, T change);

    /// <summary>The change that leads from <paramref name="from"/> to <paramref name="to"/>.</summary>
    T Difference(T from, T to);

    /// <summary>A change applied <paramref name="times"/> times.</summary>
    T Repeat(T change, int times);
}

/// <summary>Value operations of the supported types.</summary>
public sealed class TweenValueOps :
    ITweenValueOps<float>, ITweenValueOps<Vector2>, ITweenValueOps<Vector3>, ITweenValueOps<Vector4>, ITweenValueOps<Quaternion>
{
    public static readonly TweenValueOps Instance = new();

    float ITweenValueOps<float>.Lerp(float from, float to, float t) => from + (to - from) * t;
    float ITweenValueOps<float>.Add(float value, float change) => value + change;
    float ITweenValueOps<float>.Difference(float from, float to) => to - from;
    float ITweenValueOps<float>.Repeat(float change, int times) => change * times;

    Vector2 ITweenValueOps<Vector2>.Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;
    Vector2 ITweenValueOps<Vector2>.Add(Vector2 value, Vector2 change) => value + change;
    Vector2 ITweenValueOps<Vector2>.Difference(Vector2 from, Vector2 to) => to - from;
    Vector2 ITweenValueOps<Vector2>.Repeat(Vector2 change, int times) => change * times;

    Vector3 ITweenValueOps<Vector3>.Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;
    Vector3 ITweenValueOps<Vector3>.Add(Vector3 value, Vector3 change) => value + change;
    Vector3 ITweenValueOps<Vector3>.Difference(Vector3 from, Vector3 to) => to - from;
    Vector3 ITweenValueOps<Vector3>.Repeat(Vector3 change, int times) => change * times;

    Vector4 ITweenValueOps<Vector4>.Lerp(Vector4 from, Vector4 to, float t) => from + (to - from) * t;
    Vector4 ITweenValueOps<Vector4>.Add(Vector4 value, Vector4 change) => value + change;
    Vector4 ITweenValueOps<Vector4>.Difference(Vector4 from, Vector4 to) => to - from;
    Vector4 ITweenValueOps<Vector4>.Repeat(Vector4 change, int times) => change * times;

    // Rotations compose: a change is applied after the value.
    Quaternion ITweenValueOps<Quaternion>.Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Normalize(Quaternion.Slerp(from, to, t));
    Quaternion ITweenValueOps<Quaternion>.Add(Quaternion value, Quaternion change) => Quaternion.Normalize(change * value);
    Quaternion ITweenValueOps<Quaternion>.Difference(Quaternion from, Quaternion to) => Quaternion.Normalize(to * Quaternion.Inverse(from));

    Quaternion ITweenValueOps<Quaternion>.Repeat(Quaternion change, int times)
    {
        var result = Quaternion.Identity;
        for (var i = 0; i < times; i++) result = change * result;
        return Quaternion.Normalize(result);
    }
}

/// <summary>
/// Tweens one value from its start (read through the getter when the tween begins, or given with
/// <see cref="From"/>) to an end value, writing it through the setter at every step.
/// </summary>
public sealed class Tweener<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly ITweenValueOps<T> _ops;
    private readonly float _duration;
    private T _endInput;
    private T? _from;

    internal Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, ITweenValueOps<T> ops)
    {
        if (duration < 0 || float.IsNaN(duration)) throw new ArgumentOutOfRangeException(nameof(duration), duration, "Duration must be zero or positive.");
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _endInput = endValue;
        _duration = duration;
        _ops = ops;
    }

    public override float Duration => _duration;

    /// <summary>The end is the start plus the given value.</summary>
    public bool IsRelative { get; internal set; }

    public T StartValue { get; private set; }

    public T EndValue { get; private set; }

    /// <summary>Starts from <paramref name="value"/> instead of the getter's value (before the tween begins).</summary>
    public Tweener<T> From(T value)
    {
        if (HasBegun) throw new InvalidOperationException("The start value is fixed once the tween has begun.");
        _from = value;
        return this;
    }

    protected override void Begin()
    {
        StartValue = _from ?? _getter();
        EndValue = IsRelative ? _ops.Add(StartValue, _endInput) : _endInput;
    }

    protected override void Render(double cycleTime, int cycle)
    {
        var t = _duration > 0 ? (float)(cycleTime / _duration) : 1f;
        var eased = CustomEase?.Invoke(t) ?? Easing.Evaluate(Ease, t, Overshoot);
        var value = _ops.Lerp(StartValue, EndValue, eased);
        if (LoopType == LoopType.Incremental && cycle > 0)
            value = _ops.Add(value, _ops.Repeat(_ops.Difference(StartValue, EndValue), cycle));
        _setter(value);
    }
}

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
public static class TweenValueOps
{
    public static readonly ITweenValueOps<float> ForFloat = new LaneOps<float>(value => new Vector4(value, 0, 0, 0), lanes => lanes.X);
    public static readonly ITweenValueOps<Vector2> ForVector2 = new LaneOps<Vector2>(value => new Vector4(value, 0, 0), lanes => new Vector2(lanes.X, lanes.Y));
    public static readonly ITweenValueOps<Vector3> ForVector3 = new LaneOps<Vector3>(value => new Vector4(value, 0), lanes => new Vector3(lanes.X, lanes.Y, lanes.Z));
    public static readonly ITweenValueOps<Vector4> ForVector4 = new LaneOps<Vector4>(value => value, lanes => lanes);
    public static readonly ITweenValueOps<Quaternion> ForQuaternion = new RotationOps();

    /// <summary>
    /// A float or a vector, tweened lane by lane as the first lanes of a <see cref="Vector4"/>
    /// (the unused lanes stay zero, and each lane's arithmetic is that of a lone float).
    /// </summary>
    private sealed class LaneOps<T>(Func<T, Vector4> widen, Func<Vector4, T> narrow) : ITweenValueOps<T>
    {
        public T Lerp(T from, T to, float t)
        {
            var start = widen(from);
            return narrow(start + (widen(to) - start) * t);
        }

        public T Add(T value, T change) => narrow(widen(value) + widen(change));

        public T Difference(T from, T to) => narrow(widen(to) - widen(from));

        public T Repeat(T change, int times) => narrow(widen(change) * times);
    }

    /// <summary>Rotations compose: a change is applied after the value.</summary>
    private sealed class RotationOps : ITweenValueOps<Quaternion>
    {
        public Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Normalize(Quaternion.Slerp(from, to, t));

        public Quaternion Add(Quaternion value, Quaternion change) => Quaternion.Normalize(change * value);

        public Quaternion Difference(Quaternion from, Quaternion to) =>
            Quaternion.Normalize(to * Quaternion.Inverse(from));

        public Quaternion Repeat(Quaternion change, int times)
        {
            var result = Quaternion.Identity;
            for (var i = 0; i < times; i++) result = change * result;
            return Quaternion.Normalize(result);
        }
    }
}

/// <summary>Reads and writes the value a tweener animates, where one object does what a getter and a setter delegate would.</summary>
public abstract class TweenAccess<T> where T : struct
{
    public abstract T Get();

    public abstract void Set(T value);

    /// <summary>Whether the object may go back to the tween manager's pool with its tween, to be aimed at another value there.</summary>
    internal virtual bool Reusable => false;

    /// <summary>Lets go of what the access reads and writes, as it goes into the pool (a pooled access keeps nothing alive).</summary>
    internal virtual void Release() { }

    /// <summary>The access through a getter and a setter delegate.</summary>
    internal sealed class Delegates(Func<T> getter, Action<T> setter) : TweenAccess<T>
    {
        public override T Get() => getter();

        public override void Set(T value) => setter(value);
    }
}

/// <summary>
/// Tweens one value from its start (read through the getter when the tween begins, or given with
/// <see cref="From"/>) to an end value, writing it through the setter at every step.
/// </summary>
public sealed class Tweener<T> : Tween where T : struct
{
    private TweenAccess<T> _access = null!;
    private ITweenValueOps<T> _ops = null!;
    private float _duration;
    private T _endInput;
    private T? _from;

    internal Tweener(TweenAccess<T> access, T endValue, float duration, ITweenValueOps<T> ops) => Aim(access, endValue, duration, ops);

    /// <summary>Sets what the tween animates, to where and how long: at creation, and when the pool hands it out again.</summary>
    internal Tweener<T> Aim(TweenAccess<T> access, T endValue, float duration, ITweenValueOps<T> ops)
    {
        if (duration < 0 || float.IsNaN(duration)) throw new ArgumentOutOfRangeException(nameof(duration), duration, "Duration must be zero or positive.");
        _access = access ?? throw new ArgumentNullException(nameof(access));
        _endInput = endValue;
        _duration = duration;
        _ops = ops;
        return this;
    }

    internal override void ReturnParts(TweenManager pool)
    {
        if (!_access.Reusable) return;
        _access.Release();
        pool.Keep(_access);
    }

    protected override void OnReset()
    {
        _from = null;
        IsRelative = false;
        StartValue = EndValue = default;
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
        StartValue = _from ?? _access.Get();
        EndValue = IsRelative ? _ops.Add(StartValue, _endInput) : _endInput;
    }

    protected override void Render(double cycleTime, int cycle)
    {
        var t = _duration > 0 ? (float)(cycleTime / _duration) : 1f;
        var eased = CustomEase?.Invoke(t) ?? Easing.Evaluate(Ease, t, Overshoot);
        var value = _ops.Lerp(StartValue, EndValue, eased);
        if (LoopType == LoopType.Incremental && cycle > 0)
            value = _ops.Add(value, _ops.Repeat(_ops.Difference(StartValue, EndValue), cycle));
        _access.Set(value);
    }
}


namespace Platform.Tweens;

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
        var end = _access.Begin(_endInput);
        StartValue = _from ?? _access.Get();
        EndValue = IsRelative ? _ops.Add(StartValue, end) : end;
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

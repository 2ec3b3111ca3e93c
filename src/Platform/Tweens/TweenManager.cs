using System.Numerics;
using Platform.Core;

namespace Platform.Tweens;

/// <summary>
/// Creates and runs tweens. New tweens play at once; <see cref="Update"/> (called by the frame loop once per
/// frame) advances each by the scaled or unscaled delta it asks for. A tween whose callback throws is logged and
/// killed. Main thread only.
/// </summary>
public sealed class TweenManager
{
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _buffer = new();
    private readonly Predicate<Tween> _isGone;

    // Killed tweens whose callers let them go (TweenSettings.Recyclable) and the accesses they read through, by type.
    private readonly Dictionary<Type, Stack<object>> _pool = new();

    /// <summary>
    /// Objects of one type the pool keeps at most; more are left to the collector. Room for the bursts of a few
    /// effects at once (each particle flies on a tween of its own) beside the sequences of the views.
    /// </summary>
    private const int PoolLimit = 256;

    public TweenManager()
    {
        // Made once: a lambda reading this manager would otherwise be a new delegate every update.
        _isGone = t => !t.IsActive || t.Manager != this;
    }

    /// <summary>The manager that tween shortcuts use unless given another; the host advances it by default.</summary>
    public static TweenManager Default => DefaultManager.Value;

    /// <summary>The tweens of the running host (what its frames advance), else <see cref="Default"/>.</summary>
    public static TweenManager Current => GameHost.Current?.Tweens ?? Default;

    private static readonly ProcessStatic<TweenManager> DefaultManager = ProcessState.Static(typeof(TweenManager), () => new TweenManager(), nameof(Default));

    static TweenManager() => ProcessState.Register(typeof(TweenManager), () => Default.KillAll());

    /// <summary>Live top-level tweens (nested ones belong to their sequence).</summary>
    public int ActiveCount => _tweens.Count(t => t.IsActive);

    /// <summary>How many running tweens and sequences the manager has room for without growing.</summary>
    public int Capacity => _tweens.Capacity;

    /// <summary>Reserves room for this many tweens (the tween set-up's capacities).</summary>
    public void SetCapacity(int tweeners, int sequences)
    {
        _tweens.Capacity = Math.Max(_tweens.Capacity, tweeners + sequences);
        _buffer.Capacity = _tweens.Capacity;
    }

    public Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        To(getter, setter, endValue, duration, TweenValueOps.ForFloat);

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        To(getter, setter, endValue, duration, TweenValueOps.ForVector2);

    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        To(getter, setter, endValue, duration, TweenValueOps.ForVector3);

    /// <summary>Four channels; colours tween through this.</summary>
    public Tweener<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, float duration) =>
        To(getter, setter, endValue, duration, TweenValueOps.ForVector4);

    public Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        To(getter, setter, endValue, duration, TweenValueOps.ForQuaternion);

    /// <summary>A tween whose value is read and written through <paramref name="access"/> (no getter and setter delegates to make).</summary>
    public Tweener<T> To<T>(TweenAccess<T> access, T endValue, float duration, ITweenValueOps<T> ops) where T : struct =>
        Add(Reuse<Tweener<T>>()?.Aim(access, endValue, duration, ops) ?? new Tweener<T>(access, endValue, duration, ops));

    /// <summary>A tween of any value type with its own arithmetic.</summary>
    public Tweener<T> To<T>(Func<T> getter, Action<T> setter, T endValue, float duration, ITweenValueOps<T> ops) where T : struct =>
        To(new TweenAccess<T>.Delegates(getter ?? throw new ArgumentNullException(nameof(getter)), setter ?? throw new ArgumentNullException(nameof(setter))), endValue, duration, ops);

    /// <summary>A float from <paramref name="from"/> to <paramref name="to"/> handed to <paramref name="onValue"/>, with no object behind it.</summary>
    public Tweener<float> Virtual(float from, float to, float duration, Action<float> onValue)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        var access = Reuse<VirtualAccess>() ?? new VirtualAccess();
        access.Aim(from, onValue);
        return To(access, to, duration, TweenValueOps.ForFloat).From(from);
    }

    /// <summary>The value of a virtual tween, kept here and handed on at every step.</summary>
    private sealed class VirtualAccess : TweenAccess<float>
    {
        private float _value;
        private Action<float> _onValue = null!;

        internal override bool Reusable => true;

        public void Aim(float value, Action<float> onValue) => (_value, _onValue) = (value, onValue);

        internal override void Release() => _onValue = null!;

        public override float Get() => _value;

        public override void Set(float next)
        {
            _value = next;
            _onValue(next);
        }
    }

    public Sequence Sequence() => Add(Reuse<Sequence>() ?? new Sequence());

    /// <summary>Tweens and sequences made so far from the pool of recyclable ones (a figure for benchmarks and tests).</summary>
    public int Reused { get; private set; }

    private int _reusing;

    /// <summary>
    /// Until the scope is disposed, the tweens made on this manager (and the accesses they read through) come from its
    /// pool of recycled ones where it holds one: open it around the making of a tween that will be let go
    /// (<see cref="TweenSettings.Recyclable"/>), so the pool serves those who give back to it and a caller that makes
    /// its tween again and again makes no garbage. Other callers always get new objects.
    /// </summary>
    public ReuseScope Reusing()
    {
        _reusing++;
        return new ReuseScope(this);
    }

    /// <summary>The span of <see cref="Reusing"/>; a struct, so opening one makes nothing.</summary>
    public readonly struct ReuseScope(TweenManager manager) : IDisposable
    {
        public void Dispose() => manager._reusing--;
    }

    /// <summary>An object of <typeparamref name="T"/> the pool holds while a <see cref="Reusing"/> scope is open, or none.</summary>
    internal T? Reuse<T>() where T : class
    {
        if (_reusing == 0 || !_pool.TryGetValue(typeof(T), out var kept) || kept.Count == 0) return null;
        var reused = kept.Pop();
        if (reused is Tween) Reused++;
        return (T)reused;
    }

    /// <summary>Takes a killed tween back, with what it holds: it is made new and handed out by the next creation of its kind.</summary>
    internal void Recycle(Tween tween)
    {
        tween.ReturnParts(this);
        tween.ResetForReuse();
        Keep(tween);
    }

    internal void Keep(object reusable)
    {
        var type = reusable.GetType();
        if (!_pool.TryGetValue(type, out var kept)) _pool[type] = kept = new Stack<object>();
        if (kept.Count < PoolLimit) kept.Push(reusable);
    }

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds, on real time unless told otherwise.</summary>
    public Sequence DelayedCall(float delay, Action callback, bool ignoreTimeScale = true)
    {
        var sequence = Sequence().AppendInterval(delay).AppendCallback(callback);
        sequence.IgnoreTimeScale = ignoreTimeScale;
        return sequence;
    }

    /// <summary>Kills every live tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false) => ForEachMatching(t => Equals(t.Target, target), t => t.Kill(complete));

    public int KillAll(bool complete = false) => ForEachMatching(_ => true, t => t.Kill(complete));

    /// <summary>Completes every live tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int Complete(object target) => ForEachMatching(t => Equals(t.Target, target), t => t.Complete());

    public bool IsTweening(object target) => _tweens.Exists(t => t.IsActive && t.IsPlaying && Equals(t.Target, target));

    /// <summary>Advances every playing tween by the frame's scaled or unscaled delta, as each tween asks.</summary>
    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        // Tweens created during this update start moving in the next one.
        _buffer.Clear();
        _buffer.AddRange(_tweens);
        foreach (var tween in _buffer)
        {
            if (!tween.IsActive || !tween.IsPlaying || tween.Manager != this) continue;
            try
            {
                tween.Advance(tween.IgnoreTimeScale ? unscaledDeltaTime : deltaTime);
            }
            catch (Exception e)
            {
                // A tween whose object went with its popup or screen before the tween ended (the player closed it
                // while it came in) stops there: that is the end of its animation, not a failure.
                if (e is Platform.Scene.SceneObjectDestroyedException gone) Tween.LogObjectGone(tween, gone);
                else Tween.LogFailure(tween, e);
                try { tween.KillInternal(); }
                catch (Exception killFailure) { Tween.LogFailure(tween, killFailure); }
            }
        }
        _buffer.Clear();
        foreach (var tween in _tweens)
        {
            if (!tween.IsActive && tween.IsRecyclable && tween.Manager == this) Recycle(tween);
        }
        _tweens.RemoveAll(_isGone);
    }

    internal void Detach(Tween tween) => _tweens.Remove(tween);

    private T Add<T>(T tween) where T : Tween
    {
        tween.Manager = this;
        _tweens.Add(tween);
        return tween;
    }

    private int ForEachMatching(Predicate<Tween> match, Action<Tween> action)
    {
        var matching = _tweens.FindAll(t => t.IsActive && match(t));
        foreach (var tween in matching) action(tween);
        return matching.Count;
    }
}

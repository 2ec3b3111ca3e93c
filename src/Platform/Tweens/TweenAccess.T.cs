
namespace Platform.Tweens;

/// <summary>Reads and writes the value a tweener animates, where one object does what a getter and a setter delegate would.</summary>
public abstract class TweenAccess<T> where T : struct
{
    public abstract T Get();

    public abstract void Set(T value);

    /// <summary>
    /// Called once as the tween begins (after its delay, or when its sequence reaches it), before its start value is
    /// read: an access that animates relative to a pose reads that pose here, and returns the end the tween runs to
    /// (the given end unless the pose changes it).
    /// </summary>
    internal virtual T Begin(T end) => end;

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

namespace Varnix;

/// <summary>
/// Tells the folders holding a sleeping system that it may have work again. The framework's groups signal when they
/// gain their first member, its collectors when they gather their first entity, and a folder when one of its systems
/// wakes while all of them slept.
/// </summary>
public interface IWakeSignal
{
    void AddWake(Action wake);

    void RemoveWake(Action wake);
}

/// <summary>
/// A system that can tell when a run would do nothing. A folder skips it in its execute and cleanup passes from a
/// run after which <see cref="IsIdle"/> holds until <see cref="WakeSignal"/> fires, so an idle system costs nothing;
/// it runs in the same place of the order as before whenever it runs. Reactive systems are idle while their
/// collector is empty, unless they override <see cref="ReactiveSystem{TEntity}.Execute()"/>.
/// </summary>
public interface IIdleSystem : ISystem
{
    /// <summary>What wakes the system; null while it must run every pass.</summary>
    IWakeSignal? WakeSignal { get; }

    /// <summary>
    /// Whether a run of any pass it takes part in would change nothing until the signal fires. Read right after
    /// each of its runs.
    /// </summary>
    bool IsIdle { get; }
}

/// <summary>The wakes of one signal, called when it goes from nothing to something.</summary>
internal struct WakeList
{
    private Action[]? _wakes;
    private int _count;

    public void Add(Action wake)
    {
        _wakes ??= new Action[2];
        if (_count == _wakes.Length) Array.Resize(ref _wakes, _count * 2);
        _wakes[_count++] = wake;
    }

    public void Remove(Action wake)
    {
        for (var i = 0; i < _count; i++)
        {
            if (!ReferenceEquals(_wakes![i], wake)) continue;
            Array.Copy(_wakes, i + 1, _wakes, i, _count - i - 1);
            _wakes[--_count] = null!;
            return;
        }
    }

    public readonly void Raise()
    {
        for (var i = 0; i < _count; i++) _wakes![i]();
    }
}

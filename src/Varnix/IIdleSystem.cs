namespace Varnix;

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

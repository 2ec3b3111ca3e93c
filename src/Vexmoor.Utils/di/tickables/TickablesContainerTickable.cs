
namespace Vexmoor.Utils.Di.Tickables;

/// <summary>
/// Ticks its tickables in registration order. Additions and removals wait in lists of their own and are applied
/// around each pass, so tickables may add and remove while the pass runs.
/// </summary>
public sealed class TickablesContainerTickable : ITickable
{
    private readonly List<ITickable> _tickablesToAdd = [];
    private readonly List<ITickable> _tickablesToRemove = [];
    private readonly List<ITickable> _tickables = [];
    private bool _ticking;

    public void Tick()
    {
        ActuallyRemoveTickables();
        _ticking = true;
        try
        {
            foreach (var tickable in _tickables) tickable.Tick();
        }
        finally
        {
            _ticking = false;
        }
        _tickables.AddRange(_tickablesToAdd);
        _tickablesToAdd.Clear();
    }

    public void Add(ITickable tickable)
    {
        if (tickable is null) throw new ArgumentNullException(nameof(tickable), "Tried to add ITickable but it was null at TickablesService");
        if (_tickables.Contains(tickable)) throw new InvalidOperationException("Tried to add ITickable but it was already at TickablesService");
        if (!_tickablesToAdd.Contains(tickable)) _tickablesToAdd.Add(tickable);
    }

    public void Remove(ITickable tickable)
    {
        if (tickable is null) throw new ArgumentNullException(nameof(tickable), "Tried to remove ITickable but it was null at TickablesService");
        if (_tickables.Contains(tickable) && !_tickablesToRemove.Contains(tickable)) _tickablesToRemove.Add(tickable);
    }

    /// <summary>Applies the pending removals now; from one of this container's own tickables they wait for the next pass.</summary>
    public void ActuallyRemoveTickables()
    {
        if (_ticking) return;
        foreach (var tickable in _tickablesToRemove) _tickables.Remove(tickable);
        _tickablesToRemove.Clear();
    }

    public void Clear()
    {
        foreach (var tickable in _tickables) Remove(tickable);
        ActuallyRemoveTickables();
    }
}

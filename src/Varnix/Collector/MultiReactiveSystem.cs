/*
 * Merges what several collectors gathered into one set, filters it, and hands the passing entities
 * to the derived class as a list. Each run empties the collectors before the work starts, so
 * changes the work causes are gathered for the next run. The set outlives a run in which nothing
 * passes, while the list is filled and emptied within one.
 */
namespace Varnix;

/// <summary>
/// A reactive system fed by several collectors, possibly of different contexts, gathered into one
/// list. Entities the filter rejects are kept and offered again at the next run until some
/// entity passes.
/// </summary>
public abstract class MultiReactiveSystem<TEntity, TContexts> : IReactiveSystem
    where TEntity : Entity
    where TContexts : IContexts
{
    private readonly ICollector[] _collectors;
    /// <summary>
    /// Compares by reference, so an entity gathered by two collectors is filtered and worked on
    /// once.
    /// </summary>
    private readonly HashSet<TEntity> _collectedEntities = new(ReferenceEqualityComparer.Instance);
    private readonly List<TEntity> _buffer = new();
    private string? _toStringCache;
    private OwnerHash _ownerHash;

    protected MultiReactiveSystem(TContexts contexts)
    {
        // Runs before the derived constructor's body, so GetTrigger can rely only on its argument
        // and on field initialisers.
        _collectors = GetTrigger(contexts);
    }

    protected MultiReactiveSystem(ICollector[] collectors)
    {
        _collectors = collectors;
    }

    public virtual void Activate()
    {
        foreach (var collector in _collectors)
        {
            collector.Activate();
        }
    }

    public virtual void Deactivate()
    {
        foreach (var collector in _collectors)
        {
            collector.Deactivate();
        }
    }

    public virtual void Clear()
    {
        foreach (var collector in _collectors)
        {
            collector.ClearCollectedEntities();
        }
    }

    public virtual void Execute()
    {
        foreach (var collector in _collectors)
        {
            if (collector.count != 0)
            {
                if (collector is ICollectedEntities own)
                {
                    own.AddCollectedTo(_collectedEntities);
                }
                else
                {
                    _collectedEntities.UnionWith(collector.GetCollectedEntities<TEntity>());
                }
                collector.ClearCollectedEntities();
            }
        }

        foreach (var entity in _collectedEntities)
        {
            if (Filter(entity))
            {
                // The collectors have already let go of the entity, so this retain keeps it usable
                // until the finally block releases it.
                entity.Retain(this, _ownerHash.Of(this));
                _buffer.Add(entity);
            }
        }

        if (_buffer.Count == 0)
        {
            return;
        }
        try
        {
            Execute(_buffer);
        }
        finally
        {
            var hash = _ownerHash.Of(this);
            for (var i = 0; i < _buffer.Count; i++)
            {
                _buffer[i].Release(this, hash);
            }
            // Reached only when something passed, and forgets the rejected too: if A fails in one
            // run and B passes in the next, A is filtered again beside B, then dropped even if
            // rejected.
            _collectedEntities.Clear();
            _buffer.Clear();
        }
    }

    protected abstract ICollector[] GetTrigger(TContexts contexts);

    protected abstract bool Filter(TEntity entity);

    protected abstract void Execute(List<TEntity> entities);

    public override string ToString() => _toStringCache ??= "MultiReactiveSystem(" + GetType().Name + ")";
}

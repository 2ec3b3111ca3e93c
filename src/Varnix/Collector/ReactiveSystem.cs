namespace Varnix;

/// <summary>
/// Runs once per execute pass over what its collector gathered, filtered by <see cref="Filter"/> (by default, by
/// its trigger).
/// The collector is cleared before the work runs, so changes made by the work are collected for
/// the next run.
/// </summary>
public abstract class ReactiveSystem<TEntity> : IReactiveSystem where TEntity : Entity
{
    private readonly ICollector<TEntity> _collector;
    private readonly List<TEntity> _buffer = new();
    private string? _toStringCache;

    protected ReactiveSystem(IContext<TEntity> context)
    {
        _collector = GetTrigger(context);
    }

    protected ReactiveSystem(ICollector<TEntity> collector)
    {
        _collector = collector;
    }

    public virtual void Activate() => _collector.Activate();

    public virtual void Deactivate() => _collector.Deactivate();

    public virtual void Clear() => _collector.ClearCollectedEntities();

    public virtual void Execute()
    {
        if (_collector.count == 0)
        {
            return;
        }

        foreach (var entity in _collector.collectedEntities)
        {
            if (Filter(entity))
            {
                entity.Retain(this);
                _buffer.Add(entity);
            }
        }
        _collector.ClearCollectedEntities();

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
            for (var i = 0; i < _buffer.Count; i++)
            {
                _buffer[i].Release(this);
            }
            _buffer.Clear();
        }
    }

    protected abstract ICollector<TEntity> GetTrigger(IContext<TEntity> context);

    /// <summary>
    /// Whether a collected entity is worked on. By default, while it still stands where its trigger saw it: an entity
    /// collected for gaining a component is passed over once it lost it again before the run; one collected for a
    /// removal, or by a collector of another kind, always passes. A system that needs more says so here.
    /// </summary>
    protected virtual bool Filter(TEntity entity) => _collector is not Collector<TEntity> collector || collector.StillTriggered(entity);

    protected abstract void Execute(List<TEntity> entities);

    public override string ToString() => _toStringCache ??= "ReactiveSystem(" + GetType().Name + ")";
}

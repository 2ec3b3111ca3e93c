namespace Varnix;

/// <summary>
/// A reactive system fed by several collectors, possibly of different contexts, gathered into one
/// list. Entities the filter rejects are kept and offered again at the next run until some
/// entity passes. Like <see cref="ReactiveSystem{TEntity}"/> it sleeps while nothing is collected or kept.
/// </summary>
public abstract class MultiReactiveSystem<TEntity, TContexts> : IReactiveSystem, IIdleSystem, IDisposable
    where TEntity : Entity
    where TContexts : IContexts
{
    private readonly ICollector[] _collectors;
    private IWakeSignal? _wakeSignal;
    private bool _wakeSignalKnown;
    private readonly HashSet<TEntity> _collectedEntities = new(ReferenceEqualityComparer.Instance);
    private readonly List<TEntity> _buffer = new();
    private string? _toStringCache;
    private OwnerHash _ownerHash;

    protected MultiReactiveSystem(TContexts contexts)
    {
        _collectors = GetTrigger(contexts);
    }

    protected MultiReactiveSystem(ICollector[] collectors)
    {
        _collectors = collectors;
    }

    /// <summary>
    /// Any of the collectors, when all are the framework's and no subclass runs <see cref="Execute()"/> its own way
    /// (then it runs every pass).
    /// </summary>
    public IWakeSignal? WakeSignal
    {
        get
        {
            if (_wakeSignalKnown) return _wakeSignal;
            _wakeSignalKnown = true;
            var signals = new IWakeSignal[_collectors.Length];
            for (var i = 0; i < _collectors.Length; i++)
            {
                if (_collectors[i] is not IWakeSignal signal || _collectors[i] is not ICollectedEntities) return null;
                signals[i] = signal;
            }
            return _wakeSignal = OverridesExecute() ? null : new AnyWakeSignal(signals);
        }
    }

    /// <summary>Nothing collected and nothing kept from a run whose filter passed none: a run would return at once.</summary>
    public bool IsIdle
    {
        get
        {
            if (_collectedEntities.Count != 0) return false;
            foreach (var collector in _collectors)
            {
                if (collector.count != 0) return false;
            }
            return true;
        }
    }

    private bool OverridesExecute() => OwnExecute.Of(GetType(), typeof(MultiReactiveSystem<TEntity, TContexts>));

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

    /// <summary>A system that is discarded deactivates itself, letting go of what its collectors still hold.</summary>
    public void Dispose() => Deactivate();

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
                _buffer[i].ReleaseInlined(this, hash);
            }
            _collectedEntities.Clear();
            _buffer.Clear();
        }
    }

    protected abstract ICollector[] GetTrigger(TContexts contexts);

    protected abstract bool Filter(TEntity entity);

    protected abstract void Execute(List<TEntity> entities);

    public override string ToString() => _toStringCache ??= "MultiReactiveSystem(" + GetType().Name + ")";
}

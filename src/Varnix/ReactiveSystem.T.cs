using System.Runtime.InteropServices;

namespace Varnix;

/// <summary>
/// Runs once per execute pass over what its collector gathered, filtered by <see cref="Filter"/> (by default, by
/// its trigger).
/// The collector is cleared before the work runs, so changes made by the work are collected for
/// the next run. A run started inside the filter does nothing: the run under way takes what was gathered.
/// </summary>
public abstract class ReactiveSystem<TEntity> : IReactiveSystem, IIdleSystem, IDisposable where TEntity : Entity
{
    private readonly ICollector<TEntity> _collector;
    private readonly List<TEntity> _buffer = new();
    // The runs whose entities are in the buffer, each from its start on, and the collector's hold it took over (none
    // from a collector of another kind): more than one only for a run inside the work of another.
    private Run[] _runs = new Run[1];
    private int _runCount;
    private string? _toStringCache;
    private OwnerHash _ownerHash;
    // Inside its own work: only then can the system already hold what its collector gathered.
    private bool _working;
    // Filtering what its collector gathered: a run inside the filter does nothing, the run under way takes it all.
    private bool _gathering;
    // The components [FilterHas] and [FilterLacks] name, as indices once a context is known; none without them.
    private readonly string[]? _hasNames;
    private readonly string[]? _lacksNames;
    private int[]? _has;
    private int[]? _lacks;

    protected ReactiveSystem(IContext<TEntity> context)
    {
        _collector = GetTrigger(context);
        (_hasNames, _lacksNames) = DeclaredFilter();
        if (_hasNames != null || _lacksNames != null) ResolveDeclaredFilter(context.contextInfo);
    }

    protected ReactiveSystem(ICollector<TEntity> collector)
    {
        _collector = collector;
        (_hasNames, _lacksNames) = DeclaredFilter();
    }

    /// <summary>
    /// The framework's collector, unless a subclass runs <see cref="Execute()"/> its own way: then it runs every pass.
    /// </summary>
    public IWakeSignal? WakeSignal => _collector is Collector<TEntity> collector && !OverridesExecute() ? collector : null;

    /// <summary>Nothing collected: a run would return at once.</summary>
    public bool IsIdle => _collector.count == 0;

    private bool OverridesExecute() => OwnExecute.Of(GetType(), typeof(ReactiveSystem<TEntity>));

    public virtual void Activate() => _collector.Activate();

    public virtual void Deactivate() => _collector.Deactivate();

    public virtual void Clear() => _collector.ClearCollectedEntities();

    /// <summary>A system that is discarded deactivates itself, letting go of what its collector still holds.</summary>
    public void Dispose() => Deactivate();

    public virtual void Execute()
    {
        if (_collector.count == 0 || _gathering)
        {
            return;
        }

        // With no run under way the buffer holds only what the last run left (see ReleaseBuffer).
        var start = _runCount == 0 ? 0 : _buffer.Count;
        Hold? hold = null;
        _gathering = true;
        try
        {
            if (_collector is Collector<TEntity> collector)
            {
                hold = TakeOver(collector, start);
            }
            else
            {
                if (start == 0)
                {
                    _buffer.Clear();
                }
                foreach (var entity in _collector.collectedEntities)
                {
                    if (Filter(entity))
                    {
                        entity.Retain(this, _ownerHash.Of(this));
                        _buffer.Add(entity);
                    }
                }
                _collector.ClearCollectedEntities();
            }
        }
        finally
        {
            _gathering = false;
        }

        if (_buffer.Count == 0)
        {
            if (hold != null)
            {
                ((Collector<TEntity>)_collector).ReturnHold(hold);
            }
            return;
        }
        if (_runCount == _runs.Length)
        {
            Array.Resize(ref _runs, _runCount * 2);
        }
        _runs[_runCount++] = new Run(start, hold);
        var wasWorking = _working;
        _working = true;
        try
        {
            Execute(_buffer);
        }
        finally
        {
            _working = wasWorking;
            ReleaseBuffer();
        }
    }

    private readonly record struct Run(int Start, Hold? Hold);

    /// <summary>
    /// Lets go of every entity in the buffer, newest run first, each through the hold its run took over (all at once
    /// where none of them can be let go of last), which then goes back to the collector.
    /// </summary>
    private void ReleaseBuffer()
    {
        var entities = CollectionsMarshal.AsSpan(_buffer);
        var hash = _ownerHash.Of(this);
        while (_runCount > 0)
        {
            var run = _runs[--_runCount];
            _runs[_runCount] = default;
            var taken = entities[run.Start..];
            entities = entities[..run.Start];
            if (run.Hold is { } hold)
            {
                if (hold.ReleasesAtOnce)
                {
                    // No release is the last one: the hold's stamp lets go of them all without a walk.
                    hold.ReleaseAll();
                }
                else
                {
                    foreach (var entity in taken)
                    {
                        entity.ReleaseHeld(hold);
                    }
                }
                ((Collector<TEntity>)_collector).ReturnHold(hold);
            }
            else
            {
                foreach (var entity in taken)
                {
                    entity.ReleaseInlined(this, hash);
                }
            }
        }
        // The outermost run leaves its entities in the buffer, let go of: the next run writes only the slots whose
        // entity changed, and a list's clear would empty every slot. A run inside the work of another empties it, as
        // the work that goes on after it expects.
        if (_working)
        {
            _buffer.Clear();
        }
    }

    /// <summary>
    /// Filters what the framework's own collector gathered and takes over its hold on the entities that passed: the
    /// collector lets go of the others afterwards, and its hold becomes the system's, one write for all of them
    /// (another owner counter than the safe one changes owner as each passes). A filter that throws leaves the
    /// collector as it was.
    /// </summary>
    private Hold TakeOver(Collector<TEntity> collector, int start)
    {
        var hash = _ownerHash.Of(this);
        var rejected = 0;
        // The buffer is sized for every gathered entity and the taken are written into its slots, which pays no
        // store check, and a slot that holds the entity from the last run already is not written again. The
        // collector counts what it passed, so a clear that the filter makes tells the taken from the others as
        // before. No run of this system starts inside the filter.
        var taken = start;
        CollectionsMarshal.SetCount(_buffer, start + collector.count);
        var slots = CollectionsMarshal.AsSpan(_buffer);
        collector.BeginHandOver(_buffer, start);
        try
        {
            foreach (var entity in collector.collectedEntities)
            {
                if (Filter(entity))
                {
                    // A filter may clear the collector: what it let go of is not taken.
                    if (collector.PassHold(entity, this, hash, _working))
                    {
                        ref var slot = ref slots[taken++];
                        if (!ReferenceEquals(slot, entity))
                        {
                            slot = entity;
                        }
                    }
                }
                else
                {
                    rejected += 1;
                }
            }
        }
        catch
        {
            CollectionsMarshal.SetCount(_buffer, taken);
            collector.AbandonHandOver(this, hash);
            _buffer.RemoveRange(start, _buffer.Count - start);
            throw;
        }
        CollectionsMarshal.SetCount(_buffer, taken);
        return collector.EndHandOver(rejected, this);
    }

    protected abstract ICollector<TEntity> GetTrigger(IContext<TEntity> context);

    /// <summary>
    /// Whether a collected entity is worked on. By default, while it still stands where its trigger saw it: an entity
    /// collected for gaining a component is passed over once it lost it again before the run; one collected for a
    /// removal, or by a collector of another kind, always passes. On top of that it must hold what the system's
    /// [FilterHas] names and none of what its [FilterLacks] names. A system that needs more says so here.
    /// </summary>
    protected virtual bool Filter(TEntity entity) =>
        (_collector is not Collector<TEntity> collector || collector.StillTriggered(entity))
        && (_hasNames == null && _lacksNames == null || HoldsDeclared(entity));

    private bool HoldsDeclared(TEntity entity)
    {
        if (_has == null) ResolveDeclaredFilter(entity.contextInfo);
        foreach (var index in _has!)
        {
            if (!entity.HasComponent(index)) return false;
        }
        foreach (var index in _lacks!)
        {
            if (entity.HasComponent(index)) return false;
        }
        return true;
    }

    private (string[]? Has, string[]? Lacks) DeclaredFilter()
    {
        var has = Attribute.GetCustomAttributes(GetType(), typeof(FilterHasAttribute), true)
            .SelectMany(a => ((FilterHasAttribute)a).Components).ToArray();
        var lacks = Attribute.GetCustomAttributes(GetType(), typeof(FilterLacksAttribute), true)
            .SelectMany(a => ((FilterLacksAttribute)a).Components).ToArray();
        return has.Length == 0 && lacks.Length == 0 ? (null, null) : (has, lacks);
    }

    private void ResolveDeclaredFilter(ContextInfo info)
    {
        int[] Indices(string[]? names) => (names ?? []).Select(name =>
        {
            var index = Array.IndexOf(info.componentNames, name);
            return index >= 0 ? index : throw new VarnixException(GetType().Name + " filters on '" + name + "', which the " + info.name + " context has no component of.", "Name a component of the context the system collects from.");
        }).ToArray();
        _lacks = Indices(_lacksNames);
        _has = Indices(_hasNames);
    }

    protected abstract void Execute(List<TEntity> entities);

    public override string ToString() => _toStringCache ??= "ReactiveSystem(" + GetType().Name + ")";
}

using System.Text;

namespace Varnix;

/// <summary>
/// Gathers, between two clears, every entity for which a watched group raised the watched event.
/// Each gathered entity is retained, so one that left its group is still usable when read: through the collector's
/// current <see cref="Hold"/>, which a reactive system takes over whole.
/// </summary>
public class Collector<TEntity> : ICollector<TEntity>, ICollectedEntities, IWakeSignal, IDisposable where TEntity : Entity
{
    private readonly EntitySet<TEntity> _collectedEntities = new();
    private readonly IGroup<TEntity>[] _groups;
    private readonly GroupEvent[] _groupEvents;
    private readonly GroupChanged<TEntity> _addEntityCache;
    private string? _toStringCache;
    private StringBuilder? _toStringBuilder;
    private WakeList _wakes;
    // While a system takes the collected entities over: those it took, from _takenStart on, in walk order.
    private List<TEntity>? _taken;
    private int _takenStart;
    // How many it passed on so far: the taken are the list's slots from _takenStart on, that many of them.
    private int _passed;
    private bool _clearedWhileTaken;
    // What is gathered is held through _hold; _spare is the next one, made ahead so a hand-over allocates nothing; the
    // hold passing to a system during a hand-over is _handed.
    private Hold _hold;
    private Hold? _spare;
    private Hold? _handed;

    public Collector(IGroup<TEntity> group, GroupEvent groupEvent)
        : this(new[] { group }, new[] { groupEvent })
    {
    }

    public Collector(IGroup<TEntity>[] groups, GroupEvent[] groupEvents)
    {
        _groups = groups;
        _groupEvents = groupEvents;

        if (groups.Length != groupEvents.Length)
        {
            throw new CollectorException(
                "Unbalanced count with groups (" + groups.Length + ") and group events (" + groupEvents.Length + ").",
                "Group and group events count must be equal.");
        }

        _addEntityCache = AddEntity;
        _collectedEntities.KeepClearedSlots();
        _hold = new Hold(this);
        _spare = new Hold(this);
        Activate();
    }

    public EntitySet<TEntity> collectedEntities => _collectedEntities;

    public int count => _collectedEntities.Count;

    public void Activate()
    {
        for (var i = 0; i < _groups.Length; i++)
        {
            var group = _groups[i];
            switch (_groupEvents[i])
            {
                case GroupEvent.Added:
                    group.OnEntityAdded -= _addEntityCache;
                    group.OnEntityAdded += _addEntityCache;
                    break;
                case GroupEvent.Removed:
                    group.OnEntityRemoved -= _addEntityCache;
                    group.OnEntityRemoved += _addEntityCache;
                    break;
                case GroupEvent.AddedOrRemoved:
                    group.OnEntityAdded -= _addEntityCache;
                    group.OnEntityAdded += _addEntityCache;
                    group.OnEntityRemoved -= _addEntityCache;
                    group.OnEntityRemoved += _addEntityCache;
                    break;
            }
        }
    }

    public void Deactivate()
    {
        foreach (var group in _groups)
        {
            group.OnEntityAdded -= _addEntityCache;
            group.OnEntityRemoved -= _addEntityCache;
        }
        ClearCollectedEntities();
    }

    /// <summary>A collector that is discarded stops collecting and lets go of what it still holds.</summary>
    public void Dispose() => Deactivate();

    /// <summary>
    /// Whether a collected entity still stands where its trigger saw it: with only Added triggers, it is still in one
    /// of their groups (it may have lost a component since); with a Removed one it is always true, since the collector
    /// cannot tell which event gathered it.
    /// </summary>
    public bool StillTriggered(TEntity entity)
    {
        var inGroup = false;
        for (var i = 0; i < _groups.Length; i++)
        {
            if (_groupEvents[i] != GroupEvent.Added) return true;
            inGroup = inGroup || _groups[i].matcher.Matches(entity);
        }
        return inGroup;
    }

    public IEnumerable<TCast> GetCollectedEntities<TCast>() where TCast : Entity
    {
        foreach (var entity in _collectedEntities)
        {
            yield return (TCast)(Entity)entity;
        }
    }

    void ICollectedEntities.AddCollectedTo<TCast>(HashSet<TCast> set)
    {
        foreach (var entity in _collectedEntities)
        {
            set.Add((TCast)(Entity)entity);
        }
    }

    public void ClearCollectedEntities()
    {
        if (_taken != null)
        {
            // A system is taking the collected entities over: what it took is its own now.
            ReleaseNotTaken();
            _clearedWhileTaken = true;
            _collectedEntities.Clear();
            // What it gathers from now on is not the system's.
            if (_hold == _handed)
            {
                _hold = NextHold();
            }
            else
            {
                _hold.Emptied();
            }
            return;
        }
        var hold = _hold;
        if (hold.ReleasesAtOnce)
        {
            hold.ReleaseAll();
        }
        else
        {
            foreach (var entity in _collectedEntities)
            {
                entity.ReleaseHeld(hold);
            }
        }
        _collectedEntities.Clear();
        hold.Emptied();
        if (hold.Spent)
        {
            _hold = new Hold(this);
        }
    }

    /// <summary>
    /// A system starts taking over what was collected: the entities it takes are appended to <paramref name="taken"/>
    /// from <paramref name="start"/> on, in walk order, each after <see cref="PassHold"/>. A clear meanwhile lets go
    /// of the others only.
    /// </summary>
    internal void BeginHandOver(List<TEntity> taken, int start)
    {
        _taken = taken;
        _takenStart = start;
        _passed = 0;
        _clearedWhileTaken = false;
        _handed = _hold;
    }

    /// <summary>
    /// Whether <paramref name="owner"/> takes a collected entity; false when a clear since the hand-over began let go
    /// of it. The safe counter's entry stays the hold's, which passes whole at the end; another counter's passes now.
    /// An owner that may hold the entity already (a system inside its own work) is checked as a retain would be.
    /// </summary>
    internal bool PassHold(TEntity entity, object owner, int ownerHash, bool ownerMayHoldIt)
    {
        if (_clearedWhileTaken)
        {
            return false;
        }
        if (!entity.aercIsSafe)
        {
            entity.TransferOwner(this, owner);
        }
        else if (ownerMayHoldIt && entity.IsRetainedBy(owner, ownerHash))
        {
            throw new EntityIsAlreadyRetainedByOwnerException(entity, owner);
        }
        _passed += 1;
        return true;
    }

    /// <summary>
    /// Ends a hand-over: the <paramref name="others"/> entities not taken are released, in walk order, the collector
    /// is empty, and the hold on the taken ones is <paramref name="owner"/>'s, given back by <see cref="ReturnHold"/>
    /// once it let go of them.
    /// </summary>
    internal Hold EndHandOver(int others, object owner)
    {
        var handed = _handed!;
        try
        {
            if (others > 0 && !_clearedWhileTaken)
            {
                ReleaseNotTaken();
            }
        }
        finally
        {
            _taken = null;
            _handed = null;
        }
        _collectedEntities.Clear();
        if (_hold == handed)
        {
            _hold = NextHold();
        }
        handed.holder = owner;
        return handed;
    }

    /// <summary>
    /// A hold a system took over, once nothing is held through it any more. While the collector has gathered nothing
    /// since, it gathers through this one again: the entities it gathers anew still keep it, and only their stamp is
    /// written.
    /// </summary>
    internal void ReturnHold(Hold hold)
    {
        hold.holder = this;
        hold.Emptied();
        if (hold.Spent)
        {
            return;
        }
        if (_taken == null && _collectedEntities.Count == 0)
        {
            (_hold, hold) = (hold, _hold);
        }
        _spare ??= hold;
    }

    // The spare, else a new one: only a system that runs again inside its own work has two holds out at once.
    private Hold NextHold()
    {
        var next = _spare ?? new Hold(this);
        _spare = null;
        next.Emptied();
        return next;
    }

    /// <summary>
    /// A hand-over that failed: the collector stands as it was (its hold never passed, and what another counter gave
    /// <paramref name="owner"/> comes back); after a clear in between there is nothing to come back to, and what was
    /// taken is let go of instead.
    /// </summary>
    internal void AbandonHandOver(object owner, int ownerHash)
    {
        var taken = _taken!;
        var handed = _handed!;
        _taken = null;
        _handed = null;
        for (var i = _takenStart; i < taken.Count; i++)
        {
            var entity = taken[i];
            if (_clearedWhileTaken)
            {
                if (entity.aercIsSafe)
                {
                    entity.ReleaseHeld(handed);
                }
                else
                {
                    entity.Release(owner, ownerHash);
                }
            }
            else if (!entity.aercIsSafe)
            {
                entity.TransferOwner(owner, this);
            }
        }
        if (_hold != handed)
        {
            _spare ??= handed;
        }
    }

    private void ReleaseNotTaken()
    {
        var taken = _taken!;
        var hold = _hold;
        var next = _takenStart;
        var end = _takenStart + _passed;
        foreach (var entity in _collectedEntities)
        {
            if (next < end && ReferenceEquals(taken[next], entity))
            {
                next += 1;
            }
            else
            {
                entity.ReleaseHeld(hold);
            }
        }
    }

    // While every entity held through the hold keeps it itself, the entity tells whether it was gathered: a new one is
    // appended without a lookup in the set.
    private void AddEntity(IGroup<TEntity> group, TEntity entity, int index, IComponent component)
    {
        var hold = _hold;
        if (entity.Keeps(hold))
        {
            return;
        }
        if (hold.unkept)
        {
            if (!_collectedEntities.Add(entity))
            {
                return;
            }
        }
        else
        {
            _collectedEntities.Append(entity);
        }
        if (!entity.RetainHeld(hold))
        {
            hold.unkept = true;
        }
        if (_collectedEntities.Count == 1)
        {
            _wakes.Raise();
        }
    }

    /// <summary>Called whenever the collector gathers its first entity since it was last empty.</summary>
    public void AddWake(Action wake) => _wakes.Add(wake);

    public void RemoveWake(Action wake) => _wakes.Remove(wake);

    public override string ToString()
    {
        if (_toStringCache == null)
        {
            _toStringBuilder ??= new StringBuilder();
            _toStringBuilder.Length = 0;
            _toStringBuilder.Append("Collector(").AppendJoin(", ", (IEnumerable<IGroup<TEntity>>)_groups).Append(')');
            _toStringCache = _toStringBuilder.ToString();
        }
        return _toStringCache;
    }
}

using System.Runtime.CompilerServices;

namespace Varnix;

/// <summary>
/// A live set of the entities that match <see cref="matcher"/>. Every member is retained with the
/// group as owner; the context keeps the set current on every component change.
/// </summary>
public class Group<TEntity> : IGroup<TEntity> where TEntity : Entity
{
    public event GroupChanged<TEntity>? OnEntityAdded;
    public event GroupChanged<TEntity>? OnEntityRemoved;
    public event GroupUpdated<TEntity>? OnEntityUpdated;

    private readonly IMatcher<TEntity> _matcher;
    // The same matcher when it is the framework's own, tested without an interface call.
    private readonly Matcher<TEntity>? _ownMatcher;
    private readonly EntitySet<TEntity> _entities = new();
    private TEntity[]? _entitiesCache;
    // The slot arrays of the cached members, in the same order, for walks that read components only.
    private Entity.Slot[][]? _slotsCache;
    private TEntity? _singleEntityCache;
    private string? _toStringCache;
    private OwnerHash _ownerHash;
    private WakeList _wakes;
    // The context that made the group: the safe counters of its entities count the group's holds without recording
    // them (SafeAERC.RetainMember), and the context answers for them where owners are shown or looked up. Null for a
    // group made by hand, whose holds are recorded.
    private EntityHost? _host;

    // The one index of a matcher that asks for exactly one component, else -1.
    private readonly int _soleIndex = -1;
    // The indices the framework's matcher asks for and does not also exclude: none for another matcher.
    private readonly int[] _required = [];
    // The framework's matcher asks for all of several indices and nothing else: whether it matched before a removal
    // is told by the other indices alone.
    private readonly bool _allOfSeveral;

    public Group(IMatcher<TEntity> matcher)
    {
        _matcher = matcher;
        _ownMatcher = matcher as Matcher<TEntity>;
        if (_ownMatcher is { allOfIndices.Length: 1, anyOfIndices: null, noneOfIndices: null })
        {
            _soleIndex = _ownMatcher.allOfIndices[0];
        }
        if (_ownMatcher?.allOfIndices is { } allOf)
        {
            _required = _ownMatcher.noneOfIndices is { } noneOf ? allOf.Except(noneOf).ToArray() : allOf;
            _allOfSeveral = allOf.Length > 1 && _ownMatcher is { anyOfIndices: null, noneOfIndices: null };
        }
    }

    public int count => _entities.Count;

    /// <summary>The context that made the group, before it learns the live entities.</summary>
    internal void CountHoldsFor(EntityHost host) => _host = host;

    /// <summary>Whether the group's holds on the entities of <paramref name="host"/> are counted, not recorded.</summary>
    internal bool CountsHoldsFor(EntityHost host) => ReferenceEquals(_host, host);

    public IMatcher<TEntity> matcher => _matcher;

    private bool Matches(TEntity entity) =>
        _soleIndex >= 0 ? entity.HasComponent(_soleIndex)
        : _ownMatcher != null ? _ownMatcher.Matches(entity) : _matcher.Matches(entity);

    public void HandleEntitySilently(TEntity entity)
    {
        if (Matches(entity))
        {
            AddSilently(entity);
        }
        else
        {
            RemoveSilently(entity);
        }
    }

    public void HandleEntity(TEntity entity, int index, IComponent component)
    {
        if (Matches(entity))
        {
            if (AddSilently(entity))
            {
                OnEntityAdded?.Invoke(this, entity, index, component);
            }
        }
        else if (_entities.Remove(entity))
        {
            DropCaches();
            OnEntityRemoved?.Invoke(this, entity, index, component);
            // Released only after the handlers ran, so they still see a retained entity.
            entity.ReleaseAsMember(this, _host, _ownerHash.Of(this));
        }
    }

    /// <summary>
    /// The context's update after a component of <paramref name="index"/> was added or removed, before any handler
    /// runs: the group holds exactly the enabled entities that matched at their last change of one of its indices.
    /// So an entity that just gained a required component did not match before and is no member, and one that just
    /// lost it matches no more; neither needs a lookup to tell.
    /// </summary>
    internal GroupChanged<TEntity>? HandleChange(TEntity entity, int index, bool added)
    {
        if (!Requires(index))
        {
            return HandleEntity(entity);
        }
        if (!added)
        {
            // One that lacks another of the indices did not match before the removal either: no member, no lookup.
            if (_allOfSeveral && LacksAnotherRequired(entity, index))
            {
                return null;
            }
            return RemoveSilently(entity) ? OnEntityRemoved : null;
        }
        // The index just gained is there: a group of that one index matches, one of all of several asks only for the
        // others.
        var matches = index == _soleIndex || (_allOfSeveral ? !LacksAnotherRequired(entity, index) : Matches(entity));
        if (!matches || !entity.isEnabled)
        {
            return null;
        }
        _entities.AddNew(entity);
        Joined(entity);
        return OnEntityAdded;
    }

    private bool Requires(int index)
    {
        if (index == _soleIndex)
        {
            return true;
        }
        foreach (var required in _required)
        {
            if (required == index)
            {
                return true;
            }
        }
        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool LacksAnotherRequired(TEntity entity, int index)
    {
        foreach (var required in _required)
        {
            if (required != index && !entity.HasComponent(required))
            {
                return true;
            }
        }
        return false;
    }

    public GroupChanged<TEntity>? HandleEntity(TEntity entity)
    {
        if (Matches(entity))
        {
            return AddSilently(entity) ? OnEntityAdded : null;
        }
        return RemoveSilently(entity) ? OnEntityRemoved : null;
    }

    public void UpdateEntity(TEntity entity, int index, IComponent previousComponent, IComponent newComponent)
    {
        // With no handler the lookup decides nothing, and a replace reaches every group of the index.
        if (HasHandlers && _entities.Contains(entity))
        {
            RaiseUpdated(entity, index, previousComponent, newComponent);
        }
    }

    /// <summary>
    /// The context's replace of a component of its own entity. The context keeps every group current on each add
    /// and remove before any handler runs, and a replace adds or removes nothing, so an enabled entity that matches
    /// is a member: the entity's own slots answer without a lookup in the member set.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void UpdateMember(TEntity entity, int index, IComponent previousComponent, IComponent newComponent)
    {
        // A replace of the one component the group asks for matches: the entity has it.
        if (HasHandlers && entity.isEnabled && (index == _soleIndex || Matches(entity)))
        {
            RaiseUpdated(entity, index, previousComponent, newComponent);
        }
    }

    private bool HasHandlers => OnEntityRemoved != null || OnEntityAdded != null || OnEntityUpdated != null;

    private void RaiseUpdated(TEntity entity, int index, IComponent previousComponent, IComponent newComponent)
    {
        OnEntityRemoved?.Invoke(this, entity, index, previousComponent);
        OnEntityAdded?.Invoke(this, entity, index, newComponent);
        OnEntityUpdated?.Invoke(this, entity, index, previousComponent, newComponent);
    }

    private bool AddSilently(TEntity entity)
    {
        if (!entity.isEnabled || !_entities.Add(entity))
        {
            return false;
        }
        Joined(entity);
        return true;
    }

    private void Joined(TEntity entity)
    {
        DropCaches();
        entity.RetainAsMember(this, _host, _ownerHash.Of(this));
        if (_entities.Count == 1)
        {
            _wakes.Raise();
        }
    }

    /// <summary>Called whenever the group gains its first member since it was last empty.</summary>
    public void AddWake(Action wake) => _wakes.Add(wake);

    public void RemoveWake(Action wake) => _wakes.Remove(wake);

    private bool RemoveSilently(TEntity entity)
    {
        if (!_entities.RemoveInlined(entity))
        {
            return false;
        }
        DropCaches();
        entity.ReleaseAsMember(this, _host, _ownerHash.Of(this));
        return true;
    }

    // Read before written: a group whose caches nobody asked for (the slots' cache comes with the members') writes
    // nothing on a change.
    private void DropCaches()
    {
        if (_entitiesCache != null || _singleEntityCache != null)
        {
            _entitiesCache = null;
            _slotsCache = null;
            _singleEntityCache = null;
        }
    }

    public bool ContainsEntity(TEntity entity) => _entities.Contains(entity);

    public TEntity[] GetEntities()
    {
        if (_entitiesCache == null)
        {
            _entitiesCache = new TEntity[_entities.Count];
            _entities.CopyTo(_entitiesCache);
        }
        return _entitiesCache;
    }

    /// <summary>
    /// The members with their components, for a walk that reads components: it reads each member's slot array
    /// without the entity, from arrays cached until membership changes (as <see cref="GetEntities()"/> is).
    /// </summary>
    public GroupMembers<TEntity> GetMembers()
    {
        var entities = GetEntities();
        if (_slotsCache == null)
        {
            var slots = new Entity.Slot[entities.Length][];
            for (var i = 0; i < entities.Length; i++)
            {
                slots[i] = entities[i].Slots;
            }
            _slotsCache = slots;
        }
        return new GroupMembers<TEntity>(entities, _slotsCache);
    }

    public List<TEntity> GetEntities(List<TEntity> buffer)
    {
        buffer.Clear();
        foreach (var entity in _entities)
        {
            buffer.Add(entity);
        }
        return buffer;
    }

    public IEnumerable<TEntity> AsEnumerable() => _entities;

    public EntitySet<TEntity>.Enumerator GetEnumerator() => _entities.GetEnumerator();

    public TEntity? GetSingleEntity()
    {
        if (_singleEntityCache == null)
        {
            switch (_entities.Count)
            {
                case 0:
                    return null;
                case 1:
                    using (var enumerator = _entities.GetEnumerator())
                    {
                        enumerator.MoveNext();
                        _singleEntityCache = enumerator.Current;
                    }
                    break;
                default:
                    throw new GroupSingleEntityException<TEntity>(this);
            }
        }
        return _singleEntityCache;
    }

    public void RemoveAllEventHandlers()
    {
        OnEntityAdded = null;
        OnEntityRemoved = null;
        OnEntityUpdated = null;
    }

    public override string ToString() => _toStringCache ??= "Group(" + _matcher + ")";
}

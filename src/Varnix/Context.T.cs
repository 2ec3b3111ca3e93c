using System.Runtime.CompilerServices;

namespace Varnix;

/// <summary>
/// Owns the entities of one kind: creates them, reuses destroyed ones once their last owner let go,
/// keeps the component pools shared by its entities, and keeps every group current.
/// </summary>
public class Context<TEntity> : EntityHost, IContext<TEntity> where TEntity : Entity
{
    public event ContextEntityChanged? OnEntityCreated;
    public event ContextEntityChanged? OnEntityWillBeDestroyed;
    public event ContextEntityChanged? OnEntityDestroyed;
    public event ContextGroupChanged? OnGroupCreated;

    private readonly int _totalComponents;
    private readonly ComponentPool?[] _componentPools;
    private readonly ContextInfo _contextInfo;
    private readonly Func<Entity, IAERC> _aercFactory;
    private readonly Func<TEntity> _entityFactory;
    private readonly EntitySet<TEntity> _entities = new();
    private readonly EntityStack<TEntity> _reusableEntities = new();
    // Entities made ahead and not handed out yet, from _nextMadeAhead on: a batch is made slot array and entity
    // after slot array and entity, then the counters of all, so a walk over entities made together finds each
    // slot array right beside its entity and no counter in between. Batches stay a few kilobytes.
    private readonly TEntity[] _madeAhead;
    private int _nextMadeAhead;
    private readonly HashSet<TEntity> _retainedEntities = new(EntityEqualityComparer<TEntity>.comparer);
    private readonly Dictionary<IMatcher<TEntity>, IGroup<TEntity>> _groups = new();
    // The groups each component index can change, called directly rather than through their interface.
    private readonly IndexGroups[] _groupsForIndex;
    // The events still to raise of the changes in progress: each change takes the slots above the
    // one it interrupted, so a handler's own change nests, and gives them back when its events ran.
    private PendingGroupEvent[] _pendingEvents = new PendingGroupEvent[8];
    private int _pendingCount;
    private readonly Dictionary<string, IEntityIndex> _entityIndices = new();
    private int _creationIndex;
    private TEntity[]? _entitiesCache;
    private OwnerHash _ownerHash;

    // The groups of one index, and the group itself when it is the only one: an add or a removal that reaches one
    // group reads it from the entry, one load fewer on its way.
    private struct IndexGroups
    {
        public Group<TEntity>[]? all;
        public Group<TEntity>? sole;
    }

    // A struct around the reference, so filling the slots pays no array store check.
    private struct PendingGroupEvent
    {
        public GroupChanged<TEntity>? handler;
    }

    public Context(int totalComponents, Func<TEntity> entityFactory)
        : this(totalComponents, 0, null, null, entityFactory)
    {
    }

    public Context(int totalComponents, int startCreationIndex, ContextInfo? contextInfo,
        Func<Entity, IAERC>? aercFactory, Func<TEntity> entityFactory)
    {
        _totalComponents = totalComponents;
        _creationIndex = startCreationIndex;
        if (contextInfo != null)
        {
            _contextInfo = contextInfo;
            if (contextInfo.componentNames.Length != totalComponents)
            {
                throw new ContextInfoException(this, contextInfo);
            }
        }
        else
        {
            _contextInfo = CreateDefaultContextInfo(totalComponents);
        }
        entityInfo = _contextInfo;

        _aercFactory = aercFactory ?? (entity => new SafeAERC(entity));
        _entityFactory = entityFactory;
        _groupsForIndex = new IndexGroups[totalComponents];
        _componentPools = new ComponentPool?[totalComponents];
        _madeAhead = new TEntity[Math.Clamp(MadeAheadBytes / (totalComponents * 8 + 200), 1, 32)];
        _nextMadeAhead = _madeAhead.Length;

    }

    private const int MadeAheadBytes = 8192;

    private static ContextInfo CreateDefaultContextInfo(int totalComponents)
    {
        var names = new string[totalComponents];
        for (var i = 0; i < names.Length; i++)
        {
            names[i] = "Index " + i;
        }
        return new ContextInfo("Unnamed Context", names, null);
    }

    public int totalComponents => _totalComponents;
    public ComponentPool?[] componentPools => _componentPools;
    public ContextInfo contextInfo => _contextInfo;
    public int count => _entities.Count;
    public int reusableEntitiesCount => _reusableEntities.Count;
    public int retainedEntitiesCount => _retainedEntities.Count;

    public TEntity CreateEntity()
    {
        TEntity entity;
        if (_reusableEntities.Count > 0)
        {
            entity = _reusableEntities.Pop();
            entity.Reactivate(_creationIndex);
        }
        else
        {
            if (_nextMadeAhead == _madeAhead.Length)
            {
                MakeAhead();
            }
            entity = _madeAhead[_nextMadeAhead];
            _madeAhead[_nextMadeAhead++] = null!;
            entity.Reactivate(_creationIndex);
        }
        _creationIndex += 1;

        // A new entity, or one whose destroy took it out: no member, so no lookup.
        _entities.AddNew(entity);
        // A new or reused entity has no owner yet.
        entity.RetainByHost(this, _ownerHash.Of(this));
        _entitiesCache = null;

        entity.SubscribeContext(this);

        OnEntityCreated?.Invoke(this, entity);
        return entity;
    }

    private void MakeAhead()
    {
        for (var i = 0; i < _madeAhead.Length; i++)
        {
            // The slot array just before its entity: a walk over entities reads the entity's reference to it and
            // its first slots from one stretch of memory, and a walk over slot arrays alone (GroupMembers) skips
            // most of each entity.
            var slots = new Entity.Slot[_totalComponents];
            var entity = _entityFactory();
            entity.InitializeSlots(0, _totalComponents, _componentPools, _contextInfo, slots, this);
            _madeAhead[i] = entity;
        }
        foreach (var entity in _madeAhead)
        {
            entity.InitializeAerc(_aercFactory);
        }
        _nextMadeAhead = 0;
    }

    public void DestroyAllEntities()
    {
        foreach (var entity in GetEntities())
        {
            entity.Destroy();
        }
        _entities.Clear();
        _entitiesCache = null;

        if (_retainedEntities.Count != 0)
        {
            throw new ContextStillHasRetainedEntitiesException(this, _retainedEntities);
        }
    }

    public bool HasEntity(TEntity entity) => _entities.Contains(entity);

    /// <summary>The live entities; cached until an entity is created or destroyed, so callers must not modify it.</summary>
    public TEntity[] GetEntities()
    {
        if (_entitiesCache == null)
        {
            _entitiesCache = new TEntity[_entities.Count];
            _entities.CopyTo(_entitiesCache);
        }
        return _entitiesCache;
    }

    /// <summary>The one group of an equal matcher; a new group learns the live entities of this moment.</summary>
    public IGroup<TEntity> GetGroup(IMatcher<TEntity> matcher)
    {
        if (_groups.TryGetValue(matcher, out var group))
        {
            return group;
        }

        var newGroup = new Group<TEntity>(matcher);
        newGroup.CountHoldsFor(this);
        foreach (var entity in GetEntities())
        {
            newGroup.HandleEntitySilently(entity);
        }
        _groups.Add(matcher, newGroup);
        foreach (var index in matcher.indices)
        {
            ref var entry = ref _groupsForIndex[index];
            var groups = entry.all ?? Array.Empty<Group<TEntity>>();
            Array.Resize(ref groups, groups.Length + 1);
            groups[^1] = newGroup;
            entry.all = groups;
            entry.sole = groups.Length == 1 ? newGroup : null;
        }

        OnGroupCreated?.Invoke(this, newGroup);
        return newGroup;
    }

    public void AddEntityIndex(IEntityIndex entityIndex)
    {
        if (_entityIndices.ContainsKey(entityIndex.name))
        {
            throw new ContextEntityIndexDoesAlreadyExistException(this, entityIndex.name);
        }
        _entityIndices.Add(entityIndex.name, entityIndex);
    }

    public IEntityIndex GetEntityIndex(string name)
    {
        return _entityIndices.TryGetValue(name, out var entityIndex)
            ? entityIndex
            : throw new ContextEntityIndexDoesNotExistException(this, name);
    }

    public void ResetCreationIndex() => _creationIndex = 0;

    public void ClearComponentPool(int index) => _componentPools[index]?.Clear();

    public void ClearComponentPools()
    {
        for (var i = 0; i < _componentPools.Length; i++)
        {
            ClearComponentPool(i);
        }
    }

    public void Reset()
    {
        DestroyAllEntities();
        ResetCreationIndex();
    }

    public void RemoveAllEventHandlers()
    {
        OnEntityCreated = null;
        OnEntityWillBeDestroyed = null;
        OnEntityDestroyed = null;
        OnGroupCreated = null;
    }

    public override string ToString() => _contextInfo.name;

    /// <summary>
    /// Two phases: every group of the index updates its membership first, then the groups raise
    /// their events, so all groups are consistent before any group handler runs.
    /// </summary>
    internal sealed override void ComponentAddedOrRemoved(Entity entity, int index, IComponent component, bool added)
    {
        ref var entry = ref _groupsForIndex[index];
        // Only this context subscribes to its entities, all made by its factory.
        var typedEntity = Unsafe.As<TEntity>(entity);
        if (entry.sole is { } group)
        {
            // One group is consistent as soon as it has updated itself; nothing to hold back.
            group.HandleChange(typedEntity, index, added)?.Invoke(group, typedEntity, index, component);
            return;
        }
        if (entry.all is { } groups)
        {
            UpdateGroups(groups, typedEntity, index, component, added);
        }
    }

    // Apart from the one-group path, which stays small enough to be inlined where an entity calls it.
    private void UpdateGroups(Group<TEntity>[] groups, TEntity typedEntity, int index, IComponent component,
        bool added)
    {
        // Most changes give one group's event at most: it is raised at once, and only a second one makes the change
        // hold its events back in the pending slots.
        var start = _pendingCount;
        var firstAt = -1;
        GroupChanged<TEntity>? first = null;
        var several = false;
        for (var i = 0; i < groups.Length; i++)
        {
            var handler = groups[i].HandleChange(typedEntity, index, added);
            if (handler == null)
            {
                continue;
            }
            if (first == null)
            {
                first = handler;
                firstAt = i;
                continue;
            }
            if (!several)
            {
                several = true;
                if (start + groups.Length > _pendingEvents.Length)
                {
                    Array.Resize(ref _pendingEvents, Math.Max(_pendingEvents.Length * 2, start + groups.Length));
                }
                _pendingEvents[start + firstAt].handler = first;
            }
            _pendingEvents[start + i].handler = handler;
        }
        if (!several)
        {
            first?.Invoke(groups[firstAt], typedEntity, index, component);
            return;
        }
        _pendingCount = start + groups.Length;
        try
        {
            for (var i = 0; i < groups.Length; i++)
            {
                // Read anew each time: a nested change may have grown the array.
                _pendingEvents[start + i].handler?.Invoke(groups[i], typedEntity, index, component);
            }
        }
        finally
        {
            // A few slots: cleared one by one rather than through a span's clear.
            for (var i = start + groups.Length - 1; i >= start; i--)
            {
                _pendingEvents[i].handler = null;
            }
            _pendingCount = start;
        }
    }

    internal sealed override void ComponentReplaced(Entity entity, int index, IComponent previousComponent,
        IComponent newComponent)
    {
        var groups = _groupsForIndex[index].all;
        if (groups == null)
        {
            return;
        }

        var typedEntity = Unsafe.As<TEntity>(entity);
        foreach (var group in groups)
        {
            group.UpdateMember(typedEntity, index, previousComponent, newComponent);
        }
    }

    internal sealed override void Destroy(Entity entity)
    {
        var typedEntity = Unsafe.As<TEntity>(entity);
        if (!_entities.Remove(typedEntity))
        {
            throw new ContextDoesNotContainEntityException("'" + this + "' cannot destroy " + entity + "!",
                "This cannot happen!?!");
        }
        _entitiesCache = null;
        OnEntityWillBeDestroyed?.Invoke(this, entity);

        typedEntity.InternalDestroy();
        OnEntityDestroyed?.Invoke(this, entity);

        if (typedEntity.retainCount == 1)
        {
            // Only the context holds it: reusable at once.
            typedEntity.RemoveContextReleasedHandler();
            _reusableEntities.Push(typedEntity);
            typedEntity.ReleaseByHost(this, _ownerHash.Of(this));
            typedEntity.RemoveAllOnEntityReleasedHandlers();
        }
        else
        {
            // Other owners still hold it: it waits for the last release.
            _retainedEntities.Add(typedEntity);
            typedEntity.ReleaseByHost(this, _ownerHash.Of(this));
        }
    }

    internal sealed override bool GroupHolds(object owner, Entity entity) =>
        owner is Group<TEntity> group && group.CountsHoldsFor(this) && group.ContainsEntity(Unsafe.As<TEntity>(entity));

    internal sealed override void AddGroupsHolding(Entity entity, ICollection<object> owners)
    {
        var typedEntity = Unsafe.As<TEntity>(entity);
        foreach (var group in _groups.Values)
        {
            if (group is Group<TEntity> own && own.CountsHoldsFor(this) && own.ContainsEntity(typedEntity))
            {
                owners.Add(own);
            }
        }
    }

    internal sealed override void Released(Entity entity)
    {
        if (entity.isEnabled)
        {
            throw new EntityIsNotDestroyedException("Cannot release " + entity + "!");
        }
        var typedEntity = Unsafe.As<TEntity>(entity);
        typedEntity.RemoveAllOnEntityReleasedHandlers();
        _retainedEntities.Remove(typedEntity);
        _reusableEntities.Push(typedEntity);
    }
}

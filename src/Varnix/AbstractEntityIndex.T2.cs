/*
 * Keeps an index in step with a group by listening to its added and removed events. Each event is
 * turned into one key or several by the function given at construction, and each key is passed to
 * addEntity or removeEntity, where the derived class does the storing. Deactivate stops listening
 * and then clears. The retain and release helpers are for derived classes that hold entities.
 */
namespace Varnix;

/// <summary>
/// Follows one group and maps keys taken from its members to entities. The key function receives
/// the entity and the component whose change is processed (none at activation).
/// </summary>
public abstract class AbstractEntityIndex<TEntity, TKey> : IEntityIndex where TEntity : Entity
{
    protected readonly string _name;
    protected readonly IGroup<TEntity> _group;
    /// <summary>
    /// Exactly one of the two functions is set, by the constructor used; _isSingleKey tells which,
    /// and the null-forgiving calls below rely on it.
    /// </summary>
    protected readonly Func<TEntity, IComponent?, TKey>? _getKey;
    protected readonly Func<TEntity, IComponent?, TKey[]>? _getKeys;
    protected readonly bool _isSingleKey;

    /// <summary>
    /// Kept as fields so that subscribing and unsubscribing use the same delegate instance.
    /// </summary>
    private readonly GroupChanged<TEntity> _onEntityAdded;
    private readonly GroupChanged<TEntity> _onEntityRemoved;

    protected AbstractEntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent?, TKey> getKey)
        : this(name, group)
    {
        _getKey = getKey;
        _isSingleKey = true;
    }

    protected AbstractEntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent?, TKey[]> getKeys)
        : this(name, group)
    {
        _getKeys = getKeys;
        _isSingleKey = false;
    }

    private AbstractEntityIndex(string name, IGroup<TEntity> group)
    {
        _name = name;
        _group = group;
        _onEntityAdded = OnEntityAdded;
        _onEntityRemoved = OnEntityRemoved;
    }

    public string name => _name;

    /// <summary>
    /// Subscribes and does not look at entities already in the group; a derived class covers those
    /// with IndexEntities.
    /// </summary>
    public virtual void Activate()
    {
        _group.OnEntityAdded += _onEntityAdded;
        _group.OnEntityRemoved += _onEntityRemoved;
    }

    public virtual void Deactivate()
    {
        _group.OnEntityAdded -= _onEntityAdded;
        _group.OnEntityRemoved -= _onEntityRemoved;
        // Cleared after unsubscribing, so that later group events do not fill the index again.
        clear();
    }

    /// <summary>Indexes the group's current members, as activation does.</summary>
    protected void IndexEntities(IGroup<TEntity> group)
    {
        foreach (var entity in group.GetEntities())
        {
            AddEntity(entity, null);
        }
    }

    private void OnEntityAdded(IGroup<TEntity> group, TEntity entity, int index, IComponent component)
        => AddEntity(entity, component);

    /// <summary>
    /// Computes the keys anew from the component in the event, so the key function must give the
    /// same keys as on adding; removeEntity learns of no others.
    /// </summary>
    private void OnEntityRemoved(IGroup<TEntity> group, TEntity entity, int index, IComponent component)
    {
        if (_isSingleKey)
        {
            removeEntity(_getKey!(entity, component), entity);
        }
        else
        {
            foreach (var key in _getKeys!(entity, component))
            {
                removeEntity(key, entity);
            }
        }
    }

    private void AddEntity(TEntity entity, IComponent? component)
    {
        if (_isSingleKey)
        {
            addEntity(_getKey!(entity, component), entity);
        }
        else
        {
            foreach (var key in _getKeys!(entity, component))
            {
                addEntity(key, entity);
            }
        }
    }

    protected abstract void addEntity(TKey key, TEntity entity);

    protected abstract void removeEntity(TKey key, TEntity entity);

    protected abstract void clear();

    /// <summary>Takes ownership once per index, however many keys map the entity.</summary>
    protected void RetainOnce(TEntity entity)
    {
        if (entity.aerc is SafeAERC safeAerc)
        {
            if (!safeAerc.IsRetainedBy(this))
            {
                entity.Retain(this);
            }
        }
        else
        {
            // Other counters are not asked who holds the entity, so each call retains; ReleaseOnce
            // mirrors this.
            entity.Retain(this);
        }
    }

    /// <summary>Gives up ownership, when held.</summary>
    protected void ReleaseOnce(TEntity entity)
    {
        if (entity.aerc is SafeAERC safeAerc)
        {
            if (safeAerc.IsRetainedBy(this))
            {
                entity.Release(this);
            }
        }
        else
        {
            entity.Release(this);
        }
    }
}

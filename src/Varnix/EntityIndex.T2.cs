/*
 * Keeps a dictionary from key to entity set, maintained through the addEntity, removeEntity and
 * clear overrides. Each constructor creates the dictionary and then calls Activate, which runs the
 * base activation before indexing the group's entities. Lookups and updates share GetEntities, so
 * a caller holds the very set that later changes alter.
 */
namespace Varnix;

/// <summary>Maps each key to the set of entities that have it.</summary>
public class EntityIndex<TEntity, TKey> : AbstractEntityIndex<TEntity, TKey> where TEntity : Entity where TKey : notnull
{
    private readonly Dictionary<TKey, HashSet<TEntity>> _index;

    public EntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent?, TKey> getKey)
        : base(name, group, getKey)
    {
        // Must be set before Activate: addEntity reaches _index through GetEntities and would meet
        // null.
        _index = new Dictionary<TKey, HashSet<TEntity>>();
        Activate();
    }

    public EntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent?, TKey[]> getKeys)
        : base(name, group, getKeys)
    {
        _index = new Dictionary<TKey, HashSet<TEntity>>();
        Activate();
    }

    public EntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent?, TKey> getKey,
        IEqualityComparer<TKey> comparer)
        : base(name, group, getKey)
    {
        _index = new Dictionary<TKey, HashSet<TEntity>>(comparer);
        Activate();
    }

    public EntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent?, TKey[]> getKeys,
        IEqualityComparer<TKey> comparer)
        : base(name, group, getKeys)
    {
        _index = new Dictionary<TKey, HashSet<TEntity>>(comparer);
        Activate();
    }

    public override void Activate()
    {
        base.Activate();
        IndexEntities(_group);
    }

    /// <summary>The live set for the key; created empty and kept on first use of the key.</summary>
    public HashSet<TEntity> GetEntities(TKey key)
    {
        if (!_index.TryGetValue(key, out var entities))
        {
            entities = new HashSet<TEntity>(EntityEqualityComparer<TEntity>.comparer);
            _index.Add(key, entities);
        }
        return entities;
    }

    protected override void addEntity(TKey key, TEntity entity)
    {
        GetEntities(key).Add(entity);
        RetainOnce(entity);
    }

    protected override void removeEntity(TKey key, TEntity entity)
    {
        // A set left empty stays under its key, so one handed out earlier keeps following that key
        // until clear.
        GetEntities(key).Remove(entity);
        ReleaseOnce(entity);
    }

    protected override void clear()
    {
        // Goes key by key, so an entity filed under two keys reaches ReleaseOnce twice.
        foreach (var entities in _index.Values)
        {
            foreach (var entity in entities)
            {
                ReleaseOnce(entity);
            }
        }
        // Drops the sets without emptying them; the next GetEntities for a key creates a new one.
        _index.Clear();
    }

    public override string ToString() => "EntityIndex(" + name + ")";
}

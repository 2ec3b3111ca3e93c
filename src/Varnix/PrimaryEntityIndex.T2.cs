/*
 * Keeps a dictionary from key to entity for one group, filled during construction because each
 * constructor ends in Activate, which passes the group to the inherited IndexEntities. The
 * overrides addEntity, removeEntity and clear pair their dictionary changes with RetainOnce or
 * ReleaseOnce, so entries and holds move together. GetEntity only reads.
 */
namespace Varnix;

/// <summary>Maps each key to exactly one entity; a second entity with a present key is refused.</summary>
public class PrimaryEntityIndex<TEntity, TKey> : AbstractEntityIndex<TEntity, TKey> where TEntity : Entity where TKey : notnull
{
    private readonly Dictionary<TKey, TEntity> _index;

    public PrimaryEntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent?, TKey> getKey)
        : base(name, group, getKey)
    {
        // Must exist before Activate, which indexes the group's present entities straight away.
        _index = new Dictionary<TKey, TEntity>();
        Activate();
    }

    public PrimaryEntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent?, TKey[]> getKeys)
        : base(name, group, getKeys)
    {
        _index = new Dictionary<TKey, TEntity>();
        Activate();
    }

    public PrimaryEntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent?, TKey> getKey,
        IEqualityComparer<TKey> comparer)
        : base(name, group, getKey)
    {
        _index = new Dictionary<TKey, TEntity>(comparer);
        Activate();
    }

    public PrimaryEntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent?, TKey[]> getKeys,
        IEqualityComparer<TKey> comparer)
        : base(name, group, getKeys)
    {
        _index = new Dictionary<TKey, TEntity>(comparer);
        Activate();
    }

    public override void Activate()
    {
        base.Activate();
        IndexEntities(_group);
    }

    /// <summary>
    /// An absent key gives null, but a null key makes the dictionary throw.
    /// </summary>
    public TEntity? GetEntity(TKey key) => _index.TryGetValue(key, out var entity) ? entity : null;

    protected override void addEntity(TKey key, TEntity entity)
    {
        // Tested before anything changes, so a refused entity is neither stored nor retained here.
        // The test ignores which entity holds the key: the same one adding a key twice is refused
        // too.
        if (_index.ContainsKey(key))
        {
            throw new EntityIndexException("Entity for key '" + key + "' already exists!",
                "Only one entity for a primary key is allowed.");
        }
        _index.Add(key, entity);
        RetainOnce(entity);
    }

    protected override void removeEntity(TKey key, TEntity entity)
    {
        // Only the entity's own entry goes: an entity refused for a duplicate key must not take the
        // first entity's entry with it when it later leaves the group.
        if (_index.TryGetValue(key, out var indexed) && ReferenceEquals(indexed, entity))
        {
            _index.Remove(key);
        }
        ReleaseOnce(entity);
    }

    protected override void clear()
    {
        // Walks entries, not distinct entities: one stored under two keys gets two ReleaseOnce
        // calls. Must precede the Clear, which empties the list of whom to release.
        foreach (var entity in _index.Values)
        {
            ReleaseOnce(entity);
        }
        _index.Clear();
    }

    public override string ToString() => "PrimaryEntityIndex(" + name + ")";
}

/*
 * Implements the keyed repository by passing each operation to the dictionary that a subclass
 * supplies through Map. This class holds no entries itself, so the subclass decides where they
 * live and may also override how Get fails.
 */
namespace Vexmoor.Utils.Repositories;

/// <summary>The keyed repository over a map; <see cref="Get"/> of an absent key fails as the map's indexer does.</summary>
public abstract class MapKeyValueRepository<TId, TObject> : IKeyValueRepository<TId, TObject> where TId : notnull
{
    /// <summary>
    /// Read again by each operation, so a subclass must keep returning the same dictionary or
    /// earlier entries would seem to vanish.
    /// </summary>
    protected abstract IDictionary<TId, TObject> Map { get; }

    public IEnumerable<System.Collections.Generic.KeyValuePair<TId, TObject>> Items => Map;
    public IEnumerable<TId> Keys => Map.Keys;
    public IEnumerable<TObject> Values => Map.Values;
    public int Count => Map.Count;
    public bool Contains(TId id) => Map.ContainsKey(id);

    public bool TryGet(TId id, out TObject obj)
    {
        var found = Map.TryGetValue(id, out var value);
        // On a miss this is the default of TObject, so callers must test the result before using
        // it.
        obj = value!;
        return found;
    }

    public virtual TObject Get(TId id) => Map[id];
    /// <summary>
    /// Throws when the key is present; Set below overwrites instead.
    /// </summary>
    public void Add(TId id, TObject obj) => Map.Add(id, obj);
    public void Set(TId id, TObject obj) => Map[id] = obj;
    public bool Remove(TId id) => Map.Remove(id);
    public void Clear() => Map.Clear();
}

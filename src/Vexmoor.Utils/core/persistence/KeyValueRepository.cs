
/*
 * Wraps a dictionary as a lookup of objects by key; the collections it exposes are live views, not
 * copies.
 */
namespace Vexmoor.Utils.Repositories;

public class KeyValueRepository<TId, TObject> : IKeyValueRepository<TId, TObject> where TId : notnull
{
    private readonly Dictionary<TId, TObject> _items = [];

    public IEnumerable<System.Collections.Generic.KeyValuePair<TId, TObject>> Items => _items;
    public IEnumerable<TId> Keys => _items.Keys;
    public IEnumerable<TObject> Values => _items.Values;
    public int Count => _items.Count;
    public bool Contains(TId id) => _items.ContainsKey(id);

    public bool TryGet(TId id, out TObject obj)
    {
        var found = _items.TryGetValue(id, out var value);
        // On a miss this is the type's default, null for a class, so callers must check the result
        // before using obj.
        obj = value!;
        return found;
    }

    public TObject Get(TId id) => _items.TryGetValue(id, out var value) ? value : throw new InvalidOperationException();
    /// <summary>
    /// Throws if the key is already present, whereas Set overwrites the old object.
    /// </summary>
    public void Add(TId id, TObject obj) => _items.Add(id, obj);
    public void Set(TId id, TObject obj) => _items[id] = obj;
    public bool Remove(TId id) => _items.Remove(id);
    public void Clear() => _items.Clear();
}

/*
 * Defines small repository contracts for keyed, listed and single values, with read-only
 * interfaces that the writable ones extend. KeyValueRepository, ListRepository and
 * SingleRepository hold their items in memory only, while the others work on a
 * SerializableDictionary or on the preferences store. The extension methods at the end are built
 * from the interface calls alone, so they work with any implementation. UpdateKeysFromValues does
 * nothing useful until a subclass overrides GetKeyFromValue.
 */
using Platform.Logging;
using Platform.Preferences;
using Vexmoor.Utils.Optionals;
using Vexmoor.Utils.Serialization;

namespace Vexmoor.Utils.Repositories;

public interface IReadOnlyKeyValueRepository<TId, TObject>
{
    IEnumerable<System.Collections.Generic.KeyValuePair<TId, TObject>> Items { get; }
    IEnumerable<TId> Keys { get; }
    IEnumerable<TObject> Values { get; }
    int Count { get; }
    bool Contains(TId id);
    bool TryGet(TId id, out TObject obj);
    TObject Get(TId id);
}

public interface IKeyValueRepository<TId, TObject> : IReadOnlyKeyValueRepository<TId, TObject>
{
    void Add(TId id, TObject obj);
    void Set(TId id, TObject obj);
    bool Remove(TId id);
    void Clear();
}

public interface IUpdateKeys
{
    void UpdateKeysFromValues();
}

public interface IReadOnlyListRepository<TObject>
{
    int Count { get; }
    IReadOnlyList<TObject> Items { get; }
    bool Contains(TObject obj);
}

public interface IListRepository<TObject> : IReadOnlyListRepository<TObject>
{
    void Add(TObject obj);
    void Insert(TObject obj, int index);
    bool Remove(TObject obj);
    void Clear();
}

public interface IReadOnlySingleRepository<TObject>
{
    bool HasValue { get; }
    bool Contains(TObject obj);
    bool TryGet(out TObject obj);
    TObject Get();
}

public interface ISingleRepository<TObject> : IReadOnlySingleRepository<TObject>
{
    void Set(TObject obj);
    void Clear();
}

/// <summary>
/// A thin wrapper over Dictionary: Add throws on a key already present, Set overwrites it, and Get
/// throws InvalidOperationException for an absent one.
/// </summary>
public class KeyValueRepository<TId, TObject> : IKeyValueRepository<TId, TObject> where TId : notnull
{
    private readonly Dictionary<TId, TObject> _items = [];

    /// <summary>
    /// Items, Keys and Values are live views, not copies, so adding a key while enumerating one
    /// makes the enumeration throw.
    /// </summary>
    public IEnumerable<System.Collections.Generic.KeyValuePair<TId, TObject>> Items => _items;
    public IEnumerable<TId> Keys => _items.Keys;
    public IEnumerable<TObject> Values => _items.Values;
    public int Count => _items.Count;
    public bool Contains(TId id) => _items.ContainsKey(id);

    public bool TryGet(TId id, out TObject obj)
    {
        var found = _items.TryGetValue(id, out var value);
        obj = value!;
        return found;
    }

    public TObject Get(TId id) => _items.TryGetValue(id, out var value) ? value : throw new InvalidOperationException();
    public void Add(TId id, TObject obj) => _items.Add(id, obj);
    public void Set(TId id, TObject obj) => _items[id] = obj;
    public bool Remove(TId id) => _items.Remove(id);
    public void Clear() => _items.Clear();
}

/// <summary>A keyed repository kept in a configuration asset's stored dictionary.</summary>
public class ScriptableObjectKeyValueRepository<TId, TObject> : IKeyValueRepository<TId, TObject>, IUpdateKeys where TId : notnull
{
    /// <summary>
    /// The backing dictionary also keeps a list of its pairs, which can hold entries that key
    /// lookups do not see; UpdateKeysFromValues starts from that list.
    /// </summary>
    public SerializableDictionary<TId, TObject> _values = new();

    public IEnumerable<System.Collections.Generic.KeyValuePair<TId, TObject>> Items => _values;
    public IEnumerable<TId> Keys => _values.Keys;
    public IEnumerable<TObject> Values => _values.Values;
    public int Count => _values.Count;
    public bool Contains(TId id) => _values.ContainsKey(id);

    public bool TryGet(TId id, out TObject obj)
    {
        var found = _values.TryGetValue(id, out var value);
        obj = value!;
        return found;
    }

    /// <summary>
    /// An absent key throws KeyNotFoundException from the indexer, not the
    /// InvalidOperationException that KeyValueRepository throws.
    /// </summary>
    public TObject Get(TId id) => _values[id];
    public void Add(TId id, TObject obj) => _values.Add(id, obj);
    public void Set(TId id, TObject obj) => _values[id] = obj;
    public bool Remove(TId id) => _values.Remove(id);
    public void Clear() => _values.Clear();

    /// <summary>The function that gives a value's own key; none in the base.</summary>
    public virtual Func<TObject, TId>? GetKeyFromValue() => null;

    /// <summary>Rebuilds the keys from the values; values whose key is missing or repeated are dropped and logged.</summary>
    public void UpdateKeysFromValues()
    {
        var keyOf = GetKeyFromValue();
        if (keyOf is null)
        {
            EngineLog.Error("Tried to update keys from values, but it is not implemented");
            return;
        }
        // The copy is essential: UnsafeKeyValuePairs is the live list, and the Clear below would
        // empty it before the loop could read it.
        var pairs = _values.UnsafeKeyValuePairs.ToList();
        var count = _values.Count;
        _values.Clear();
        foreach (var pair in pairs)
        {
            TId key;
            try
            {
                key = keyOf(pair.Value);
            }
            catch (Exception)
            {
                // A key function that throws is treated as giving the default key; for a
                // reference-type key that is null, which the next check drops.
                key = default!;
            }
            // The first value to claim a key keeps it. Values giving the keys 1, 2 and 2 leave two
            // entries: the third is skipped, and the count of 2 against the earlier 3 triggers the
            // error below.
            if (key is null || _values.ContainsKey(key)) continue;
            _values.Add(key, pair.Value);
        }
        if (_values.Count != count) EngineLog.Error("Some values were lost because they had the same ids");
    }
}

public class ListRepository<TObject> : IListRepository<TObject>
{
    private readonly List<TObject> _items = [];

    public int Count => _items.Count;
    /// <summary>
    /// Hands out the inner list itself, so a caller holding it sees later changes.
    /// </summary>
    public IReadOnlyList<TObject> Items => _items;
    public bool Contains(TObject obj) => _items.Contains(obj);
    public void Add(TObject obj) => _items.Add(obj);
    /// <summary>
    /// The arguments are in the opposite order to List.Insert. The index may run from 0 to Count,
    /// where Count appends; anything else throws.
    /// </summary>
    public void Insert(TObject obj, int index) => _items.Insert(index, obj);
    public bool Remove(TObject obj) => _items.Remove(obj);
    public void Clear() => _items.Clear();
}

public class SingleRepository<TObject> : ISingleRepository<TObject>
{
    private TObject _item = default!;

    /// <summary>
    /// Tracked apart from _item so that null or a default such as 0 can be a real stored value.
    /// </summary>
    public bool HasValue { get; private set; }

    public bool Contains(TObject obj) => HasValue && EqualityComparer<TObject>.Default.Equals(_item, obj);

    public bool TryGet(out TObject obj)
    {
        obj = _item;
        return HasValue;
    }

    public TObject Get() => HasValue ? _item : throw new InvalidOperationException();

    public void Set(TObject obj)
    {
        _item = obj;
        HasValue = true;
    }

    public void Clear()
    {
        // Resetting the item releases the old reference and makes TryGet hand out the default once
        // the repository is empty.
        _item = default!;
        HasValue = false;
    }
}

/// <summary>A single string kept only in the preferences store, under <see cref="PlayerPrefsKey"/>; it never flushes the store.</summary>
public class PlayerPrefsStringSingleRepository(IPreferences preferences, string playerPrefsKey) : ISingleRepository<string>
{
    private readonly IPreferences _preferences = preferences;

    public string PlayerPrefsKey { get; } = playerPrefsKey;

    public bool HasValue => _preferences.HasKey(PlayerPrefsKey);

    public bool Contains(string obj) => HasValue && string.Equals(_preferences.GetString(PlayerPrefsKey), obj, StringComparison.Ordinal);

    public bool TryGet(out string obj)
    {
        // The key check comes first, so an absent key gives null and false whatever GetString
        // returns for it.
        obj = HasValue ? _preferences.GetString(PlayerPrefsKey) : null!;
        return obj is not null;
    }

    public string Get() =>
        HasValue ? _preferences.GetString(PlayerPrefsKey) : throw new InvalidOperationException("Player prefs does not have anything on the key " + PlayerPrefsKey);

    public void Set(string obj) => _preferences.SetString(PlayerPrefsKey, obj);

    public void Clear() => _preferences.DeleteKey(PlayerPrefsKey);
}

public static class KeyValueRepositoryExtensions
{
    /// <summary>Removes and adds again; true when an old value was replaced.</summary>
    public static bool Replace<TId, TObject>(this IKeyValueRepository<TId, TObject> repository, TId key, TObject value)
    {
        // Remove comes first because Add throws on a present key. In a repository backed by
        // SerializableDictionary this moves the entry to the end of the stored list, whereas Set
        // keeps its place.
        var removed = repository.Remove(key);
        repository.Add(key, value);
        return removed;
    }

    public static bool TryPop<TId, TObject>(this IKeyValueRepository<TId, TObject> repository, TId key, out TObject value)
    {
        // The value is read before the removal, since Remove reports only whether the key was
        // there. An absent key leaves the repository unchanged.
        if (!repository.TryGet(key, out value)) return false;
        repository.Remove(key);
        return true;
    }
}

public static class ReadOnlySingleRepositoryExtensions
{
    /// <summary>
    /// Turns the bool and out pair into one Optional, so an empty repository gives None instead of
    /// the exception that Get throws.
    /// </summary>
    public static Optional<TObject> GetOptional<TObject>(this IReadOnlySingleRepository<TObject> repository) =>
        repository.TryGet(out var value) ? Optional<TObject>.Some(value) : Optional<TObject>.None;
}

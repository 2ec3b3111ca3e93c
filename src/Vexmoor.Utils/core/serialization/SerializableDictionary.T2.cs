using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;

namespace Vexmoor.Utils.Serialization;

/// <summary>
/// A dictionary stored as a list of key and value pairs in the order keys were first added. After a load the first
/// entry of a key wins; later duplicates (and, for reference keys, missing keys) are kept in the stored list but never
/// looked up, and set <c>_keyCollision</c>.
/// </summary>
[JsonConverter(typeof(SerializableDictionaryConverter))]
public class SerializableDictionary<TKey, TValue> : IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>, IJsonOnSerializing,
    IJsonOnDeserialized
    where TKey : notnull
{
    internal List<KeyValuePair<TKey, TValue>> _list = [];

    private readonly Dictionary<TKey, int> _indexByKey = [];
    private readonly Dictionary<TKey, TValue> _dictionary = [];

    internal bool _keyCollision;

    /// <summary>Whether the last load met a missing or repeated key.</summary>
    [JsonIgnore]
    public bool KeyCollision => _keyCollision;

    [JsonIgnore]
    public bool IsReadOnly { get; set; }

    /// <summary>The stored list itself, live.</summary>
    [JsonIgnore]
    public List<KeyValuePair<TKey, TValue>> UnsafeKeyValuePairs => _list;

    public TValue this[TKey key]
    {
        get => _dictionary[key];
        set
        {
            _dictionary[key] = value;
            if (_indexByKey.TryGetValue(key, out var index))
            {
                _list[index] = new KeyValuePair<TKey, TValue>(key, value);
            }
            else
            {
                _list.Add(new KeyValuePair<TKey, TValue>(key, value));
                _indexByKey[key] = _list.Count - 1;
            }
        }
    }

    [JsonIgnore] public int Count => _dictionary.Count;
    [JsonIgnore] public ICollection<TKey> Keys => _dictionary.Keys;
    [JsonIgnore] public ICollection<TValue> Values => _dictionary.Values;
    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => _dictionary.Keys;
    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => _dictionary.Values;

    public void Add(TKey key, TValue value)
    {
        _dictionary.Add(key, value);
        _list.Add(new KeyValuePair<TKey, TValue>(key, value));
        _indexByKey[key] = _list.Count - 1;
    }

    public void Add(System.Collections.Generic.KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    /// <summary>
    /// Removes the key's entry and, with it, any later entries of the same key that a load skipped: left in the stored
    /// list, such an entry would bring the removed key back at the next load.
    /// </summary>
    public bool Remove(TKey key)
    {
        if (!_dictionary.Remove(key)) return false;
        _indexByKey.Remove(key);
        var comparer = _dictionary.Comparer;
        var kept = 0;
        for (var i = 0; i < _list.Count; i++)
        {
            var entry = _list[i];
            var entryKey = entry is null ? default : entry.Key;
            if (entryKey is not null)
            {
                if (comparer.Equals(entryKey, key)) continue;
                // Only the entry a key is recorded at moves its position; skipped entries were never recorded.
                if (_indexByKey.TryGetValue(entryKey, out var at) && at == i) _indexByKey[entryKey] = kept;
            }
            _list[kept++] = entry!;
        }
        _list.RemoveRange(kept, _list.Count - kept);
        return true;
    }

    public bool Remove(System.Collections.Generic.KeyValuePair<TKey, TValue> item) => Contains(item) && Remove(item.Key);

    public bool Contains(System.Collections.Generic.KeyValuePair<TKey, TValue> item) =>
        _dictionary.TryGetValue(item.Key, out var value) && EqualityComparer<TValue>.Default.Equals(value, item.Value);

    public bool ContainsKey(TKey key) => _dictionary.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => _dictionary.TryGetValue(key, out value);

    public void Clear()
    {
        _dictionary.Clear();
        _list.Clear();
        _indexByKey.Clear();
    }

    public void CopyTo(System.Collections.Generic.KeyValuePair<TKey, TValue>[] array, int arrayIndex)
    {
        if (array is null) throw new ArgumentException("The array cannot be null.");
        if (arrayIndex < 0) throw new ArgumentOutOfRangeException(null, "The starting array index cannot be negative.");
        if (array.Length - arrayIndex < Count) throw new ArgumentException("The destination array has fewer elements than the collection.");
        foreach (var pair in _dictionary) array[arrayIndex++] = pair;
    }

    public IEnumerator<System.Collections.Generic.KeyValuePair<TKey, TValue>> GetEnumerator() => _dictionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Before a store: the stored list is always current, so there is nothing to do.</summary>
    public void OnSerializing()
    {
    }

    /// <summary>Rebuilds the lookups from the stored list: the first entry of a key wins.</summary>
    public void OnDeserialized()
    {
        _dictionary.Clear();
        _indexByKey.Clear();
        _keyCollision = false;
        for (var i = 0; i < _list.Count; i++)
        {
            var entry = _list[i];
            if (entry is null || entry.Key is null || _dictionary.ContainsKey(entry.Key))
            {
                _keyCollision = true;
                continue;
            }
            _dictionary.Add(entry.Key, entry.Value);
            _indexByKey.Add(entry.Key, i);
        }
    }
}

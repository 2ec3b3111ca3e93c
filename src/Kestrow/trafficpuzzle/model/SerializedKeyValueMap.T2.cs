namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>
/// A list of values set up with a template, found by their own <see cref="IKeyable{TKey}.Key"/>. The lookup is
/// built on first use; a key held twice fails then, and a key no value holds fails its lookup.
/// </summary>
public class SerializedKeyValueMap<TKey, TValue> where TKey : notnull where TValue : IKeyable<TKey>
{
    private TValue[] _values = [];
    private Dictionary<TKey, TValue>? _map;

    /// <summary>The values in the order they were set up.</summary>
    public IReadOnlyList<TValue> Values => _values;

    /// <summary>Adds a value while the template is set up, before the first lookup.</summary>
    public void Add(TValue value)
    {
        if (_map is not null) throw new InvalidOperationException("A keyed map takes no value after its first lookup.");
        _values = [.. _values, value];
    }

    public TValue Get(TKey key)
    {
        if (_map is null)
        {
            var map = new Dictionary<TKey, TValue>(_values.Length);
            foreach (var value in _values) map.Add(value.Key, value);
            _map = map;
        }
        return _map[key];
    }
}

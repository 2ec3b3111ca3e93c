using Platform.Logging;
using Vexmoor.Utils.Serialization;

namespace Vexmoor.Utils.Repositories;

/// <summary>A keyed repository kept in a configuration asset's stored dictionary.</summary>
public class ScriptableObjectKeyValueRepository<TId, TObject> : MapKeyValueRepository<TId, TObject>, IUpdateKeys where TId : notnull
{
    public SerializableDictionary<TId, TObject> _values = new();

    protected override IDictionary<TId, TObject> Map => _values;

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
                key = default!;
            }
            if (key is null || _values.ContainsKey(key)) continue;
            _values.Add(key, pair.Value);
        }
        if (_values.Count != count) EngineLog.Error("Some values were lost because they had the same ids");
    }
}

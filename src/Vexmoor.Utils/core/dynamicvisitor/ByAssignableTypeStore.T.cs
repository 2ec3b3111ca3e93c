namespace Vexmoor.Utils.DynamicVisitor;

/// <summary>
/// Values by type, in insertion order. A lookup takes the exact type, or else the first stored type (in insertion
/// order) that the type derives from or implements. Replacing a value keeps its entry's place; nothing is removed.
/// </summary>
public class ByAssignableTypeStore<T>
{
    private readonly OrderedDictionary<Type, T> _values = [];

    /// <summary>The value of exactly <paramref name="type"/>; a missing type throws a key-not-found error.</summary>
    public T this[Type type]
    {
        get => _values[type];
        set => _values[type] = value;
    }

    public bool TryGetAction(Type type, out T value)
    {
        if (_values.TryGetValue(type, out value!)) return true;
        if (TryGetAssignableKeyType(type, out var keyType))
        {
            value = _values[keyType];
            return true;
        }
        value = default!;
        return false;
    }

    public bool TryGetAssignableKeyType(Type type, out Type assignableKeyType)
    {
        foreach (var stored in _values.Keys)
        {
            if (!stored.IsAssignableFrom(type)) continue;
            assignableKeyType = stored;
            return true;
        }
        assignableKeyType = null!;
        return false;
    }
}

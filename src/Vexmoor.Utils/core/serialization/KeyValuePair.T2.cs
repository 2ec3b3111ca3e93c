
/*
 * Gives the serializable dictionary a mutable entry class; being a reference type, an entry in a
 * stored list can itself be null.
 */
namespace Vexmoor.Utils.Serialization;

/// <summary>One stored entry of a <see cref="SerializableDictionary{TKey,TValue}"/>.</summary>
public sealed class KeyValuePair<TKey, TValue>
{
    /// <summary>
    /// Leaves a reference key null until it is filled, a case OnDeserialized checks for.
    /// </summary>
    public KeyValuePair()
    {
    }

    public KeyValuePair(TKey key, TValue value)
    {
        Key = key;
        Value = value;
    }

    public TKey Key = default!;
    public TValue Value = default!;
}

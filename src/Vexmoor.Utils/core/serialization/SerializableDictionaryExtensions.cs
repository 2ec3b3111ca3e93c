
/*
 * Builds a serializable dictionary from a sequence, keeping the source order in its stored list.
 */
namespace Vexmoor.Utils.Serialization;

public static class SerializableDictionaryExtensions
{
    public static SerializableDictionary<TKey, TValue> ToSerializableDictionary<TElement, TKey, TValue>(
        this IEnumerable<TElement> elements, Func<TElement, TKey> getKey, Func<TElement, TValue> getValue) where TKey : notnull
    {
        var dictionary = new SerializableDictionary<TKey, TValue>();
        foreach (var element in elements)
        {
            var key = getKey(element);
            // Add throws on a repeated key, so elements with keys 1, 2, 1 fail at the third and no
            // dictionary is returned.
            dictionary.Add(key, getValue(element));
        }
        return dictionary;
    }
}

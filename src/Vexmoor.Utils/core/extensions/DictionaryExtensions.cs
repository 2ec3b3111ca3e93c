
/*
 * Adds pairs in bulk and looks up keys with a fallback to the type's default.
 */
namespace Vexmoor.Utils.Extensions;

public static class DictionaryExtensions
{
    public static void AddRange<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, IEnumerable<KeyValuePair<TKey, TValue>> toAdd)
    {
        foreach (var pair in toAdd) dictionary.Add(pair.Key, pair.Value);
    }

    /// <summary>
    /// A missing key and a stored default value give the same result.
    /// </summary>
    public static TValue GetValueOrDefault<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> dictionary, TKey key) =>
        dictionary.TryGetValue(key, out var value) ? value : default!;
}

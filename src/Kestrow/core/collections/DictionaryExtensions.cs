namespace Kestrow.Core.Collections;

public static class DictionaryExtensions
{
    /// <summary>A new dictionary with every entry of both; a key in both fails with a duplicate-key error.</summary>
    public static Dictionary<TKey, TValue> Combine<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, IDictionary<TKey, TValue> other)
        where TKey : notnull
    {
        var result = new Dictionary<TKey, TValue>(dictionary);
        foreach (var (key, value) in other) result.Add(key, value);
        return result;
    }
}

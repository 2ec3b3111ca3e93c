
namespace Vexmoor.Utils.Extensions;

public static class ReadOnlyDictionaryExtensions
{
    /// <summary>A new dictionary: the first one's entries with the overlay's set over them.</summary>
    public static Dictionary<TKey, TValue> Merge<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> dictionary,
        IReadOnlyDictionary<TKey, TValue> overlayDictionary) where TKey : notnull
    {
        var merged = new Dictionary<TKey, TValue>(dictionary);
        foreach (var pair in overlayDictionary) merged[pair.Key] = pair.Value;
        return merged;
    }
}

namespace Kestrow.Core.Collections;

public static class IEnumerableExtensions
{
    /// <summary>Lazily yields the first element of each key, in source order; each enumeration reads the source again.</summary>
    public static IEnumerable<TSource> Distinct<TSource, TKey>(this IEnumerable<TSource> source, Func<TSource, TKey> keySelector)
    {
        var seen = new HashSet<TKey>();
        foreach (var element in source)
        {
            if (seen.Add(keySelector(element))) yield return element;
        }
    }
}

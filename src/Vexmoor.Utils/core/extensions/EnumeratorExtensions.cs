namespace Vexmoor.Utils.Extensions;

/// <summary>Sequences over existing enumerators.</summary>
public static class EnumeratorExtensions
{
    /// <summary>Continues the given enumerator (it is shared, not restarted, and never disposed here).</summary>
    public static IEnumerable<T> ToEnumerable<T>(this IEnumerator<T> enumerator)
    {
        while (enumerator.MoveNext()) yield return enumerator.Current;
    }
}

using Platform.Mathematics;
using Platform.Scene;
using Vexmoor.Utils.Repositories;

namespace Vexmoor.Utils.Extensions;

/// <summary>Bounds-tested reads, wrapping steps and flattened grids over arrays.</summary>
public static class ArrayExtensions
{
    public static bool TryGet<T>(this T[] array, int index, out T item)
    {
        var inside = index >= 0 && index < array.Length;
        item = inside ? array[index] : default!;
        return inside;
    }

    public static int ClampIndex<T>(this T[] array, int index) => index < 0 ? 0 : index >= array.Length ? array.Length - 1 : index;

    public static bool TryGetClamped<T>(this T[] array, int index, out T item) => array.TryGet(array.ClampIndex(index), out item);

    public static int GetNextOrSmallestIndex<T>(this T[] array, int index) => index + 1 < array.Length ? index + 1 : 0;

    public static int GetPreviousOrLargestIndex<T>(this T[] array, int index) => index - 1 >= 0 ? index - 1 : array.Length - 1;

    public static bool Contains<T>(this T[] array, T value)
    {
        foreach (var element in array)
            if (element!.Equals(value)) return true;
        return false;
    }

    public static void ForEach<T>(this T[] array, Action<T> action)
    {
        foreach (var element in array) action(element);
    }

    public static int GetFlattened2dArrayIndex(int x, int y, int arrayWidth) => x + y * arrayWidth;

    public static int GetFlattened2dArrayIndex(this Vector2Int position, int arrayWidth) => position.x + position.y * arrayWidth;

    public static T GetFlattened2dArrayElement<T>(this T[] array, Vector2Int position, int arrayWidth) =>
        array[position.GetFlattened2dArrayIndex(arrayWidth)];

    public static bool TryGetFlattened2dArrayElement<T>(this T[] array, Vector2Int position, int arrayWidth, out T element) =>
        array.TryGet(position.GetFlattened2dArrayIndex(arrayWidth), out element);

    public static T GetFlattenedArrayElement<T>(this T[] array, Vector2Int position, Vector2Int size) =>
        array.GetFlattened2dArrayElement(position, size.x);

    public static bool TryGetFlattenedArrayElement<T>(this T[] array, Vector2Int position, Vector2Int size, out T element) =>
        array.TryGetFlattened2dArrayElement(position, size.x, out element);
}

/// <summary>The array reads over any read-only list.</summary>
public static class ReadOnlyListExtensions
{
    public static bool TryGet<T>(this IReadOnlyList<T> list, int index, out T item)
    {
        var inside = index >= 0 && index < list.Count;
        item = inside ? list[index] : default!;
        return inside;
    }

    public static int ClampIndex<T>(this IReadOnlyList<T> list, int index) => index < 0 ? 0 : index >= list.Count ? list.Count - 1 : index;

    public static bool TryGetClamped<T>(this IReadOnlyList<T> list, int index, out T item) => list.TryGet(list.ClampIndex(index), out item);

    public static bool TryGetItemIndex<T>(this IReadOnlyList<T> list, T item, out int index)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (!list[i]!.Equals(item)) continue;
            index = i;
            return true;
        }
        index = 0;
        return false;
    }
}

/// <summary>Growable-list helpers.</summary>
public static partial class ListExtensions
{
    public static void AddIfDoesNotContain<T>(this List<T> list, T element)
    {
        if (!list.Contains(element)) list.Add(element);
    }

    public static void AddRangeIfDoesNotContain<T>(this List<T> list, IEnumerable<T> collection)
    {
        foreach (var element in collection) list.AddIfDoesNotContain(element);
    }

    /// <summary>Each element as a <typeparamref name="TTo"/>, or null when it is not one.</summary>
    public static List<TTo?> CastAll<TFrom, TTo>(this List<TFrom> list) where TTo : class => list.ConvertAll(e => e as TTo);

    /// <summary>Inserts before the first item the function accepts (or appends); returns the index used.</summary>
    public static int InsertByFunc<T>(this List<T> list, T element, Func<T, T, bool> shouldAddAtPositionFunc)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (!shouldAddAtPositionFunc(element, list[i])) continue;
            list.Insert(i, element);
            return i;
        }
        list.Add(element);
        return list.Count - 1;
    }

    public static bool IsLastIndex<T>(this List<T> list, int index) => index >= 0 && index == list.Count - 1;

    public static void RemoveAll<T>(this List<T> list, T element)
    {
        for (var i = list.Count - 1; i >= 0; i--)
            if (list[i]!.Equals(element)) list.RemoveAt(i);
    }

    /// <summary>Takes the front element.</summary>
    public static bool TryPop<T>(this List<T> list, out T value)
    {
        if (list.Count == 0)
        {
            value = default!;
            return false;
        }
        value = list[0];
        list.RemoveAt(0);
        return true;
    }
}

public static class DictionaryExtensions
{
    public static void AddRange<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, IEnumerable<KeyValuePair<TKey, TValue>> toAdd)
    {
        foreach (var pair in toAdd) dictionary.Add(pair.Key, pair.Value);
    }

    public static TValue GetValueOrDefault<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> dictionary, TKey key) =>
        dictionary.TryGetValue(key, out var value) ? value : default!;
}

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

public static class HashSetExtensions
{
    public static void AddRange<T>(this HashSet<T> set, IEnumerable<T> sequence)
    {
        foreach (var element in sequence) set.Add(element);
    }
}

public static class ListRepositoryExtensions
{
    public static void AddRange<T>(this IListRepository<T> listRepository, IEnumerable<T> sequence)
    {
        foreach (var element in sequence) listRepository.Add(element);
    }
}

public static class ObjectPoolExtensions
{
    public static void ReleaseRange<T>(this ObjectPool<T> pool, IEnumerable<T> sequence) where T : class
    {
        foreach (var element in sequence) pool.Push(element);
    }
}

/// <summary>Makes an integer range usable in a for-each loop, counting down when the end lies below the start.</summary>
public static class RangeExtensions
{
    public static RangeEnumerator GetEnumerator(this Range range) => new(range);

    public static RangeEnumerator GetAscendingEnumerator(this Range range) => new(range);
}

/// <summary>Steps through a half-open range without allocating.</summary>
public struct RangeEnumerator
{
    private int _current;
    private readonly int _end;
    private readonly int _next;

    public RangeEnumerator(Range range)
    {
        if (range.Start.IsFromEnd || range.End.IsFromEnd) throw new NotSupportedException("A range counted from the end has no fixed length here.");
        _next = range.End.Value < range.Start.Value ? -1 : 1;
        _current = range.Start.Value - _next;
        _end = range.End.Value;
    }

    public readonly int Current => _current;

    public bool MoveNext()
    {
        _current += _next;
        return _current != _end;
    }
}


namespace Vexmoor.Utils.Extensions;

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

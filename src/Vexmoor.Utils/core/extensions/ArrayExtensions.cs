/*
 * Reads arrays by tested index, steps through them cyclically and treats them as grids stored row
 * by row. The Try methods all end in TryGet, which compares the index with the array's length.
 * Grid reads first flatten the position, then index the array directly, which throws out of range,
 * or go through TryGet.
 */
using Platform.Mathematics;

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

    /// <summary>
    /// An empty array has no valid index: this then gives 0 for a negative index and -1 otherwise.
    /// </summary>
    public static int ClampIndex<T>(this T[] array, int index) => index < 0 ? 0 : index >= array.Length ? array.Length - 1 : index;

    /// <summary>
    /// False only for an empty array, whose clamped index still fails the test in TryGet.
    /// </summary>
    public static bool TryGetClamped<T>(this T[] array, int index, out T item) => array.TryGet(array.ClampIndex(index), out item);

    public static int GetNextOrSmallestIndex<T>(this T[] array, int index) => index + 1 < array.Length ? index + 1 : 0;

    /// <summary>
    /// With three elements, 2 steps to 1 and 0 wraps to 2.
    /// </summary>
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

    /// <summary>
    /// With width 4, (1, 2) gives 1 + 2 * 4 = 9. Keep x below the width: (5, 0) and (1, 1) both
    /// give 5.
    /// </summary>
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

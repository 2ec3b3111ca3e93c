
namespace Vexmoor.Utils.Extensions;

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

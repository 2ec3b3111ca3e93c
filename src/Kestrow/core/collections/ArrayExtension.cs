namespace Kestrow.Core.Collections;

/// <summary>Arrays treated as values: each operation returns a new array.</summary>
public static class ArrayExtension
{
    public static T[] Add<T>(this T[] source, T element)
    {
        var result = new T[source.Length + 1];
        source.CopyTo(result, 0);
        result[^1] = element;
        return result;
    }

    /// <summary><paramref name="source"/> itself when the element is not in it; else without its first occurrence.</summary>
    public static T[] Remove<T>(this T[] source, T element)
    {
        var index = Array.IndexOf(source, element);
        return index < 0 ? source : source.RemoveAt(index);
    }

    public static T[] RemoveAt<T>(this T[] source, int index)
    {
        if ((uint)index >= (uint)source.Length) throw new IndexOutOfRangeException($"Index {index} is outside an array of {source.Length}.");
        var result = new T[source.Length - 1];
        Array.Copy(source, 0, result, 0, index);
        Array.Copy(source, index + 1, result, index, source.Length - index - 1);
        return result;
    }
}

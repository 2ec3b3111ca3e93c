namespace Kestrow.Core.Geometry;

/// <summary>What the vector extensions compute over a set of points, whatever the vector's dimension.</summary>
internal static class PointSets
{
    /// <summary>The component-wise smallest and largest of the points; (highest, lowest) for none.</summary>
    public static (T Min, T Max) Extent<T>(IEnumerable<T> points, T highest, T lowest, Func<T, T, T> min, Func<T, T, T> max)
    {
        var (smallest, largest) = (highest, lowest);
        foreach (var p in points)
        {
            smallest = min(smallest, p);
            largest = max(largest, p);
        }
        return (smallest, largest);
    }

    /// <summary>The mean of the points; <paramref name="zero"/> for none.</summary>
    public static T Mean<T>(IEnumerable<T> points, T zero, Func<T, T, T> add, Func<T, float, T> divide)
    {
        var sum = zero;
        var count = 0;
        foreach (var p in points)
        {
            sum = add(sum, p);
            count++;
        }
        return count == 0 ? zero : divide(sum, count);
    }
}

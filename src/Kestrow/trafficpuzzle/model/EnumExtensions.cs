
namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

public static class EnumExtensions
{
    /// <summary>The next declared value in ascending order, wrapping from the last to the first.</summary>
    public static T Next<T>(this T value) where T : struct, Enum => Step(value, 1);

    /// <summary>The previous declared value in ascending order, wrapping from the first to the last.</summary>
    public static T Previous<T>(this T value) where T : struct, Enum => Step(value, -1);

    /// <summary>An undeclared value stands before the first: the first comes next and the last before it.</summary>
    private static T Step<T>(T value, int step) where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        Array.Sort(values, Comparer<T>.Default);
        var index = Array.IndexOf(values, value) + step;
        return index < 0 ? values[^1] : index >= values.Length ? values[0] : values[index];
    }
}

using System.Numerics;
using Kestrow.App.Randomness;
using Platform.Mathematics;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>The axes of the board, as flags so that a car can record both of its matched runs.</summary>
[Flags]
public enum Axis
{
    X = 1,
    Y = 2,
    Z = 4,
}

/// <summary>Steps and angles of the four headings.</summary>
public static class CardinalDirectionExtensions
{
    public static Vector2Int ToVector2Int(this CardinalDirection direction) => direction switch
    {
        CardinalDirection.Right => new Vector2Int(1, 0),
        CardinalDirection.Up => new Vector2Int(0, 1),
        CardinalDirection.Left => new Vector2Int(-1, 0),
        CardinalDirection.Down => new Vector2Int(0, -1),
        _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, null),
    };

    /// <summary>x wins over y; the zero vector gives <see cref="CardinalDirection.Down"/>.</summary>
    public static CardinalDirection ToCardinalDirection(this Vector2Int vector) =>
        vector.x > 0 ? CardinalDirection.Right
        : vector.x < 0 ? CardinalDirection.Left
        : vector.y > 0 ? CardinalDirection.Up
        : CardinalDirection.Down;

    /// <summary>Degrees counter-clockwise from the x axis.</summary>
    public static float GetAngle(this CardinalDirection direction) => direction switch
    {
        CardinalDirection.Right => 0,
        CardinalDirection.Up => 90,
        CardinalDirection.Left => 180,
        CardinalDirection.Down => 270,
        _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, null),
    };

    /// <summary>The turn by <see cref="GetAngle"/> about the board's normal.</summary>
    public static Quaternion ToRotationZ(this CardinalDirection direction) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, direction.GetAngle() * MathF.PI / 180f);
}

/// <summary>Angles and rotations of the four diagonal headings and the two diagonals.</summary>
public static class OrdinalDirectionExtensions
{
    /// <summary>Degrees counter-clockwise from the x axis: 45, 135, 225, 315.</summary>
    public static float GetAngle(this OrdinalDirection direction) => direction switch
    {
        OrdinalDirection.TopRight => 45,
        OrdinalDirection.TopLeft => 135,
        OrdinalDirection.BottomLeft => 225,
        OrdinalDirection.BottomRight => 315,
        _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, null),
    };

    /// <summary>Degrees of the diagonal: 45 rising to the right, 315 falling to the right.</summary>
    public static float GetAngle(this OrdinalAlignment alignment) => alignment switch
    {
        OrdinalAlignment.Ascending => 45,
        OrdinalAlignment.Descending => 315,
        _ => throw new ArgumentOutOfRangeException(nameof(alignment), alignment, null),
    };

    /// <summary>The turn by <see cref="GetAngle(OrdinalDirection)"/> about the board's normal.</summary>
    public static Quaternion ToRotationZ(this OrdinalDirection direction) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, direction.GetAngle() * MathF.PI / 180f);
}

public static class AxisExtensions
{
    public static Vector2Int ToVector2Int(this Axis axis) => axis switch
    {
        Axis.X => new Vector2Int(1, 0),
        Axis.Y => new Vector2Int(0, 1),
        _ => throw new ArgumentOutOfRangeException(nameof(axis), axis, null),
    };
}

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
        var index = Array.IndexOf(values, value) + step;
        return index < 0 ? values[^1] : index >= values.Length ? values[0] : values[index];
    }
}

public static class Vector2Extensions
{
    public static Vector2Int FloorToVector2Int(this Vector2 v) => new((int)MathF.Floor(v.X), (int)MathF.Floor(v.Y));

    public static Vector2Int CeilToVector2Int(this Vector2 v) => new((int)MathF.Ceiling(v.X), (int)MathF.Ceiling(v.Y));

    /// <summary>Nearest integers, halves to the even neighbour: (2.5, −2.5) gives (2, −2).</summary>
    public static Vector2Int RoundToVector2Int(this Vector2 v) =>
        new((int)MathF.Round(v.X, MidpointRounding.ToEven), (int)MathF.Round(v.Y, MidpointRounding.ToEven));
}

public static class CarTypeExtensions
{
    /// <summary>The colour cars: <see cref="CarType.Red"/> to <see cref="CarType.Green"/>.</summary>
    public static bool IsMatchableCarType(this CarType type) => type < CarType.Ambulance;

    /// <summary>The booster cars, above the ambulance.</summary>
    public static bool IsBooster(this CarType type) => type > CarType.Ambulance;
}

public static class WeightedRandomExtensions
{
    /// <summary>
    /// One element with probability proportional to its weight: r is uniform in [0, sum) and the first element
    /// whose running sum reaches r is chosen. None for an empty collection.
    /// </summary>
    public static T? GetWeightedRandom<T>(this IEnumerable<T> collection, Func<T, float> weightSelector, RandomService random)
    {
        var items = collection as IReadOnlyList<T> ?? collection.ToList();
        if (items.Count == 0) return default;
        var sum = 0f;
        foreach (var item in items) sum += weightSelector(item);
        var r = random.Float() * sum;
        return PickWeighted(items, weightSelector, r);
    }

    /// <summary>The element that the draw <paramref name="r"/> falls on.</summary>
    public static T? PickWeighted<T>(IReadOnlyList<T> items, Func<T, float> weightSelector, float r)
    {
        if (items.Count == 0) return default;
        var running = 0f;
        foreach (var item in items)
        {
            running += weightSelector(item);
            if (r <= running) return item;
        }
        return items[^1];
    }
}

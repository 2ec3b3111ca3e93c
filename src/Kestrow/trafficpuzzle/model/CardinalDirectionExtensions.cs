using System.Numerics;
using Platform.Mathematics;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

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

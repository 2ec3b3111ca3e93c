using System.Numerics;
using Platform.Mathematics;
using Vexmoor.Utils.Maths.Constants;
using Vexmoor.Utils.Enums.Utils;
using Vexmoor.Utils.Extensions;

namespace Vexmoor.Utils.Directions;

/// <summary>Conversions of the four compass directions (x to the right, y up).</summary>
public static class CardinalDirectionExtensions
{
    private const float DegreesToRadians = 0.017453292f;
    private static Vector2Int[]? _directionVectors;

    /// <summary>The vectors of the four directions in declaration order; the same array on every call.</summary>
    public static Vector2Int[] DirectionVectors =>
        _directionVectors ??= Array.ConvertAll(EnumInfo<CardinalDirection>.Values, d => d.ToVector2Int());

    public static OrdinalDirection ToOrdinalDirection(this CardinalDirection direction) => (OrdinalDirection)((int)direction * 2);

    /// <summary>The vertical direction wins at exactly 45 degrees; a vector shorter than 0.00001 gives up.</summary>
    public static CardinalDirection ToCardinalDirection(this Vector2 vector)
    {
        var length = MathF.Sqrt(vector.X * vector.X + vector.Y * vector.Y);
        var normal = length > 0.00001f ? vector / length : Vector2.Zero;
        var limit = MathsConstants.DotProduct45Degrees;
        if (normal.Y >= limit) return CardinalDirection.Up;
        if (normal.Y <= -limit) return CardinalDirection.Down;
        if (normal.X >= limit) return CardinalDirection.Right;
        return normal.X > -limit ? CardinalDirection.Up : CardinalDirection.Left;
    }

    /// <summary>The direction of a straight grid step; the zero vector and diagonals give up.</summary>
    public static CardinalDirection ToCardinalDirection(this Vector2Int vector) => vector.Normalized() switch
    {
        { x: 0, y: -1 } => CardinalDirection.Down,
        { x: 1, y: 0 } => CardinalDirection.Right,
        { x: -1, y: 0 } => CardinalDirection.Left,
        _ => CardinalDirection.Up,
    };

    /// <summary>Degrees counter-clockwise from the x axis.</summary>
    public static int ToEuler(this CardinalDirection direction) => direction switch
    {
        CardinalDirection.Up => 90,
        CardinalDirection.Right => 0,
        CardinalDirection.Down => 270,
        CardinalDirection.Left => 180,
        _ => throw new NotImplementedException(nameof(CardinalDirection)),
    };

    public static Vector3 ToEulerX(this CardinalDirection direction) => new(direction.ToEuler(), 0, 0);
    public static Vector3 ToEulerY(this CardinalDirection direction) => new(0, direction.ToEuler(), 0);
    public static Vector3 ToEulerZ(this CardinalDirection direction) => new(0, 0, direction.ToEuler());

    public static Quaternion ToQuaternionX(this CardinalDirection direction) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, direction.ToEuler() * DegreesToRadians);

    public static Quaternion ToQuaternionY(this CardinalDirection direction) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, direction.ToEuler() * DegreesToRadians);

    public static Quaternion ToQuaternionZ(this CardinalDirection direction) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, direction.ToEuler() * DegreesToRadians);

    /// <summary>
    /// Turns clockwise by <paramref name="iterations"/> quarter turns. A negative sum is not wrapped (it is no
    /// direction): callers keep direction + iterations at 0 or above.
    /// </summary>
    public static CardinalDirection Rotate(this CardinalDirection direction, int iterations) =>
        (CardinalDirection)(((int)direction + iterations) % 4);

    public static CardinalDirection Flip(this CardinalDirection direction) => (CardinalDirection)(((int)direction + 2) % 4);

    public static Vector2Int ToVector2Int(this CardinalDirection direction) => direction switch
    {
        CardinalDirection.Up => new Vector2Int(0, 1),
        CardinalDirection.Right => new Vector2Int(1, 0),
        CardinalDirection.Down => new Vector2Int(0, -1),
        CardinalDirection.Left => new Vector2Int(-1, 0),
        _ => throw new NotImplementedException(nameof(CardinalDirection)),
    };
}

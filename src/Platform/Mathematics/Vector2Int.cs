/*
 * Gives grid code an immutable integer pair whose operators and helpers work per component and
 * return new values. Equality and hashing come from the record struct, so equal cells match as
 * dictionary keys. Conversion to floats is implicit, while the way back goes through RoundToInt.
 */
using System.Numerics;

namespace Platform.Mathematics;

/// <summary>An integer 2D vector: grid cells and cell offsets.</summary>
public readonly record struct Vector2Int(int x, int y)
{
    public static Vector2Int zero => new(0, 0);
    public static Vector2Int one => new(1, 1);
    public static Vector2Int up => new(0, 1);
    public static Vector2Int down => new(0, -1);
    public static Vector2Int left => new(-1, 0);
    public static Vector2Int right => new(1, 0);

    /// <summary>
    /// Computed in int, so it stays exact but has a limited range: a component of 46341 squares to
    /// 2147488281, past int's maximum of 2147483647.
    /// </summary>
    public int sqrMagnitude => x * x + y * y;
    public float magnitude => MathF.Sqrt(sqrMagnitude);

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.x + b.x, a.y + b.y);
    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.x - b.x, a.y - b.y);
    public static Vector2Int operator -(Vector2Int a) => new(-a.x, -a.y);
    public static Vector2Int operator *(Vector2Int a, int k) => new(a.x * k, a.y * k);
    public static Vector2Int operator *(int k, Vector2Int a) => new(a.x * k, a.y * k);
    public static Vector2Int operator *(Vector2Int a, Vector2Int b) => new(a.x * b.x, a.y * b.y);

    /// <summary>
    /// Taken per component, so the result may equal neither input: (1, 5) and (3, 2) give (1, 2).
    /// </summary>
    public static Vector2Int Min(Vector2Int a, Vector2Int b) => new(Math.Min(a.x, b.x), Math.Min(a.y, b.y));
    public static Vector2Int Max(Vector2Int a, Vector2Int b) => new(Math.Max(a.x, b.x), Math.Max(a.y, b.y));

    /// <summary>Rounds each component to the nearest integer (halves away from zero).</summary>
    public static Vector2Int RoundToInt(Vector2 v) =>
        new((int)MathF.Round(v.X, MidpointRounding.AwayFromZero), (int)MathF.Round(v.Y, MidpointRounding.AwayFromZero));

    public static implicit operator Vector2(Vector2Int v) => new(v.x, v.y);

    public override string ToString() => $"({x}, {y})";
}

/*
 * Offers pure helpers for integer grid vectors: enumeration, bounds, quarter turns, distance and
 * conversion to float or 3D vectors. Each returns a new value and leaves its input alone. The 3D
 * conversions name the plane that x and y go to, and the optional argument fills the remaining
 * axis.
 */
using System.Numerics;
using Platform.Mathematics;

namespace Vexmoor.Utils.Extensions;

public static class Vector2IntExtensions
{
    public static readonly Vector2Int MaxValue = new(int.MaxValue, int.MaxValue);
    public static readonly Vector2Int MinValue = new(int.MinValue, int.MinValue);

    /// <summary>The cells of a grid of x columns and y rows, row by row from (0, 0); each enumeration starts afresh.</summary>
    public static IEnumerable<Vector2Int> EnumerateMatrixPositions(this Vector2Int vector)
    {
        // Rows are the outer loop: (2, 2) yields (0, 0), (1, 0), (0, 1), (1, 1). A zero or
        // negative component yields nothing.
        for (var y = 0; y < vector.y; y++)
        {
            for (var x = 0; x < vector.x; x++) yield return new Vector2Int(x, y);
        }
    }

    /// <summary>
    /// Both limits are inclusive, so for a grid of a given size the maximum must be size minus one.
    /// </summary>
    public static bool IsInBounds(this Vector2Int value, Vector2Int min, Vector2Int max) =>
        min.x <= value.x && value.x <= max.x && min.y <= value.y && value.y <= max.y;

    /// <summary>
    /// With y pointing up, (1, 0) becomes (0, -1).
    /// </summary>
    public static Vector2Int PerpendicularClockwise(this Vector2Int vector) => new(vector.y, -vector.x);

    public static Vector2Int PerpendicularCounterClockwise(this Vector2Int vector) => new(-vector.y, vector.x);

    /// <summary>
    /// Takes the sign of each component, not unit length: (5, -3) gives (1, -1) and (0, 7) gives
    /// (0, 1).
    /// </summary>
    public static Vector2Int Normalized(this Vector2Int vector) => new(Math.Sign(vector.x), Math.Sign(vector.y));

    public static Vector2Int SwapAxis(this Vector2Int vector) => new(vector.y, vector.x);

    public static Vector2 ToVector2(this Vector2Int vector) => new(vector.x, vector.y);

    public static Vector3 ToVector3XY(this Vector2Int vector, float z = 0) => new(vector.x, vector.y, z);

    public static Vector3 ToVector3XZ(this Vector2Int vector2Int, float y = 0) => new(vector2Int.x, y, vector2Int.y);

    public static Vector3 ToVector3YZ(this Vector2Int vector2Int, float x = 0) => new(x, vector2Int.x, vector2Int.y);

    public static Vector3Int ToVector3IntXY(this Vector2Int vector, int z = 0) => new(vector.x, vector.y, z);

    public static Vector3Int ToVector3IntXZ(this Vector2Int vector, int y = 0) => new(vector.x, y, vector.y);

    public static Vector3Int ToVector3IntYZ(this Vector2Int vector, int x = 0) => new(x, vector.x, vector.y);

    public static Vector2Int Abs(this Vector2Int vector) => new(vector.x.Abs(), vector.y.Abs());

    /// <summary>
    /// Counts steps along the axes: from (1, 2) to (4, -2) it is 3 + 4 = 7.
    /// </summary>
    public static int ManhattanDistance(this Vector2Int a, Vector2Int b) => (a.x - b.x).Abs() + (a.y - b.y).Abs();
}

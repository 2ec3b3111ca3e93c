using System.Numerics;
using Platform.UI;

namespace Kestrow.Core.Geometry;

public static class Vector2Extensions
{
    /// <summary>The point on the ground plane: (x, <paramref name="y"/>, v.y).</summary>
    public static Vector3 XZ(this Vector2 v, float y = 0f) => new(v.X, y, v.Y);

    public static Vector3 ZY(this Vector2 v, float x = 0f) => new(x, v.Y, v.X);

    public static Vector2 SetX(this Vector2 v, float x) => v with { X = x };

    public static Vector2 SetY(this Vector2 v, float y) => v with { Y = y };

    public static Vector2 Abs(this Vector2 v) => Vector2.Abs(v);

    /// <summary>The rectangle from the smallest to the largest x and y of the points.</summary>
    public static RectF GetBounds(this IEnumerable<Vector2> positions)
    {
        var (min, max) = PointSets.Extent(positions, new Vector2(float.MaxValue), new Vector2(float.MinValue), Vector2.Min, Vector2.Max);
        return RectF.FromMinMax(min, max);
    }

    /// <summary>The mean of the points; (0, 0) for none.</summary>
    public static Vector2 GetCenter(this IEnumerable<Vector2> positions) =>
        PointSets.Mean(positions, Vector2.Zero, static (a, b) => a + b, static (sum, count) => sum / count);

    public static Vector2 RotateCCW(this Vector2 v) => new(-v.Y, v.X);

    public static Vector2 RotateCW(this Vector2 v) => new(v.Y, -v.X);

    public static Vector2 Rotate(this Vector2 v, float degrees)
    {
        var a = degrees * 0.017453292f;
        var (sin, cos) = MathF.SinCos(a);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    /// <summary>The rotation by v.y degrees about (1, 0, 0) times the rotation by v.x degrees about (0, −1, 0).</summary>
    public static Quaternion ToRotation(this Vector2 v) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, v.Y * 0.017453292f)
        * Quaternion.CreateFromAxisAngle(-Vector3.UnitY, v.X * 0.017453292f);
}

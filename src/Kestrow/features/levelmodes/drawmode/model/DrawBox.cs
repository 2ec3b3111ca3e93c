using System.Numerics;

namespace Kestrow.Features.LevelModes.DrawMode.Model;

/// <summary>An oriented rectangle on the ground: centre, half extents along its own axes and its turn in radians.</summary>
public readonly record struct DrawBox(Vector2 Center, Vector2 HalfExtents, float Angle)
{
    public Vector2 AxisX => new(MathF.Cos(Angle), MathF.Sin(Angle));

    public Vector2 AxisY => new(-MathF.Sin(Angle), MathF.Cos(Angle));

    /// <summary>The four corners, counter-clockwise.</summary>
    public Vector2[] Corners()
    {
        var x = AxisX * HalfExtents.X;
        var y = AxisY * HalfExtents.Y;
        return [Center - x - y, Center + x - y, Center + x + y, Center - x + y];
    }

    /// <summary>Separating-axis test of two rectangles; touching edges count as overlapping.</summary>
    public bool Overlaps(DrawBox other)
    {
        foreach (var axis in (ReadOnlySpan<Vector2>)[AxisX, AxisY, other.AxisX, other.AxisY])
        {
            var distance = MathF.Abs(Vector2.Dot(other.Center - Center, axis));
            if (distance > Radius(axis) + other.Radius(axis)) return false;
        }
        return true;
    }

    /// <summary>Whether a circle of <paramref name="radius"/> at <paramref name="point"/> touches the rectangle.</summary>
    public bool Touches(Vector2 point, float radius)
    {
        var local = new Vector2(Vector2.Dot(point - Center, AxisX), Vector2.Dot(point - Center, AxisY));
        var nearest = Vector2.Clamp(local, -HalfExtents, HalfExtents);
        return Vector2.Distance(local, nearest) <= radius;
    }

    /// <summary>The point of the rectangle nearest to <paramref name="point"/>.</summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        var local = new Vector2(Vector2.Dot(point - Center, AxisX), Vector2.Dot(point - Center, AxisY));
        var nearest = Vector2.Clamp(local, -HalfExtents, HalfExtents);
        return Center + AxisX * nearest.X + AxisY * nearest.Y;
    }

    private float Radius(Vector2 axis) => HalfExtents.X * MathF.Abs(Vector2.Dot(AxisX, axis)) + HalfExtents.Y * MathF.Abs(Vector2.Dot(AxisY, axis));
}

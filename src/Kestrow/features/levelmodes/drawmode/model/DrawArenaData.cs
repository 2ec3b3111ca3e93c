using System.Numerics;
using Kestrow.Features.LevelModes.DrawMode.Views;
using Platform.UI;

namespace Kestrow.Features.LevelModes.DrawMode.Model;

/// <summary>A place on the arena's ground: x across, z up the screen, and a heading in degrees (0 faces +z, turning clockwise).</summary>
public sealed class DrawArenaPose
{
    public float X { get; set; }

    public float Z { get; set; }

    public float Angle { get; set; }

    public Vector2 Position => new(X, Z);

    /// <summary>The heading as a ground angle in radians, counter-clockwise from +x.</summary>
    public float Radians => MathF.PI / 2 - Angle * MathF.PI / 180;
}

/// <summary>One car and its parking spot.</summary>
public sealed class DrawArenaPair
{
    public DrawArenaPose Car { get; set; } = new();

    public DrawArenaPose Spot { get; set; } = new();

    /// <summary>
    /// The points the drawing tutorial's hand passes between the car and its spot. An arena whose straight lines would
    /// run into a wall or cross another car's gives the way round here, so the paths the tutorial shows park every car;
    /// none means the straight line.
    /// </summary>
    public DrawArenaPose[] Tutorial { get; set; } = [];
}

/// <summary>A box obstacle on the ground: a car that touches it fails the arena.</summary>
public sealed class DrawArenaBox
{
    public float X { get; set; }

    public float Z { get; set; }

    public float Width { get; set; } = 1;

    public float Depth { get; set; } = 1;

    public float Angle { get; set; }

    public DrawBox Box => new(new Vector2(X, Z), new Vector2(Width / 2, Depth / 2), -Angle * MathF.PI / 180);
}

/// <summary>
/// A draw arena: its pairs with their colours, its obstacles and its coins, on a ground of 13.6 by 21.6 units
/// centred on the origin. Shipped as JSON under <c>assets/levels/draw</c>, one file per arena.
/// </summary>
public sealed class DrawArenaData
{
    /// <summary>Half the ground's width and depth; drawn points are held inside.</summary>
    public static readonly Vector2 GroundHalfSize = new(6.8f, 10.8f);

    public string[] Colors { get; set; } = [];

    public DrawArenaPair[] Pairs { get; set; } = [];

    public DrawArenaBox[] Obstacles { get; set; } = [];

    public DrawArenaPose[] Coins { get; set; } = [];

    /// <summary>Colour of pair <paramref name="index"/>; white past the list or for a colour that does not parse.</summary>
    public Color ColorOf(int index)
    {
        if (index >= Colors.Length) return Color.White;
        try
        {
            return Color.FromHex(Colors[index]);
        }
        catch (FormatException)
        {
            return Color.White;
        }
    }

    /// <summary>
    /// What makes the arena unplayable: no pair, a car or spot off the ground, a car that starts touching another
    /// car or an obstacle, or a spot under an obstacle. Empty for a sound arena.
    /// </summary>
    public IReadOnlyList<string> Problems()
    {
        var problems = new List<string>();
        if (Pairs.Length == 0) problems.Add("no car");
        for (var i = 0; i < Pairs.Length; i++)
        {
            var pair = Pairs[i];
            if (!OnGround(pair.Car.Position) || !OnGround(pair.Spot.Position)) problems.Add($"pair {i} lies off the ground");
            var car = CarParkingSpotView.CarBox(pair.Car.Position, pair.Car.Radians);
            for (var j = i + 1; j < Pairs.Length; j++)
                if (car.Overlaps(CarParkingSpotView.CarBox(Pairs[j].Car.Position, Pairs[j].Car.Radians))) problems.Add($"cars {i} and {j} start touching");
            foreach (var obstacle in Obstacles)
            {
                if (car.Overlaps(obstacle.Box)) problems.Add($"car {i} starts on an obstacle");
                if (CarParkingSpotView.CarBox(pair.Spot.Position, pair.Spot.Radians).Overlaps(obstacle.Box)) problems.Add($"spot {i} lies under an obstacle");
            }
        }
        return problems;
    }

    private static bool OnGround(Vector2 point) => MathF.Abs(point.X) <= GroundHalfSize.X && MathF.Abs(point.Y) <= GroundHalfSize.Y;
}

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

using System.Numerics;
using Kestrow.Puzzle.Views;
using Kestrow.Tests.Harness;
using Platform.Mathematics;
using Platform.World;

namespace Kestrow.Tests.EndToEnd;

/// <summary>Cars that drive out close together share the ring road one behind the other, in the running game.</summary>
public class RoadTrafficTests
{
    public static TheoryData<int, int, int> Releases => new()
    {
        // The first level: two cars side by side along y, both free to leave up or down.
        { -1, 0, 1 }, { -1, 1, 0 }, { 1, 0, 1 }, { 1, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(Releases))]
    public void Two_cars_released_a_tenth_of_a_second_apart_never_overlap(int directionY, int first, int second)
    {
        using var game = GameHarness.Boot();
        var direction = new Vector2Int(0, directionY);
        var cars = new[] { game.Game.GetEntityWithCarId(first), game.Game.GetEntityWithCarId(second) };
        game.RunFrames(30);

        game.Game.CreateEntity().AddSwipeInput(first, direction);
        game.RunFrames((int)MathF.Round(0.1f / (float)game.Backend.FrameDelta));
        game.Game.CreateEntity().AddSwipeInput(second, direction);

        var frames = 0;
        while (cars.Any(c => !c.isCarComplete))
        {
            game.RunFrames(1);
            Assert.True(++frames < 1200, "the cars did not both leave within 20 s");
            if (cars.Any(c => c.isCarComplete || !c.isOutOnRoad)) continue;
            var (a, b) = (Box(cars[0]), Box(cars[1]));
            Assert.False(Overlap(a, b), $"frame {frames}: the cars overlap at {a.Center} and {b.Center}");
        }
    }

    private static OrientedBox Box(GameEntity car) => ((CarView)car.view.Value).CarVisual!.CarModelVisual!._boxCollider!.WorldBox;

    /// <summary>
    /// Whether two boxes overlap seen from above by more than a touch (cars parked side by side touch): no edge
    /// direction of either separates their outlines.
    /// </summary>
    private static bool Overlap(OrientedBox a, OrientedBox b)
    {
        const float touch = 0.1f;
        var (cornersA, cornersB) = (Outline(a), Outline(b));
        foreach (var axis in Axes(a).Concat(Axes(b)))
        {
            var (minA, maxA) = Project(cornersA, axis);
            var (minB, maxB) = Project(cornersB, axis);
            if (maxA - touch <= minB || maxB - touch <= minA) return false;
        }
        return true;
    }

    private static Vector2[] Outline(OrientedBox box)
    {
        var corners = new List<Vector2>();
        foreach (var x in new[] { -1f, 1f })
        foreach (var y in new[] { -1f, 1f })
        foreach (var z in new[] { -1f, 1f })
        {
            var p = box.Center + Vector3.Transform(box.HalfExtents * new Vector3(x, y, z), box.Rotation);
            corners.Add(new Vector2(p.X, p.Y));
        }
        return corners.ToArray();
    }

    private static IEnumerable<Vector2> Axes(OrientedBox box)
    {
        foreach (var local in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
        {
            var axis = Vector3.Transform(local, box.Rotation);
            var flat = new Vector2(axis.X, axis.Y);
            if (flat.LengthSquared() > 1e-6f) yield return Vector2.Normalize(new Vector2(-flat.Y, flat.X));
        }
    }

    private static (float Min, float Max) Project(Vector2[] corners, Vector2 axis)
    {
        var values = corners.Select(c => Vector2.Dot(c, axis)).ToArray();
        return (values.Min(), values.Max());
    }
}

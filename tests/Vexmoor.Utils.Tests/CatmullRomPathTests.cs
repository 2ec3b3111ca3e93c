/*
 * Checks Catmull-Rom paths through given waypoints against results known from plain geometry. Each
 * test builds a path and compares its length, and points sampled with a parameter from 0 to 1,
 * with the expected values. Sampled curves are compared within a tolerance, while the static Point
 * method must hit its end points exactly.
 */
using System.Numerics;
using Vexmoor.Utils.Tweening.Extensions;

namespace Vexmoor.Utils.Tests;

public class CatmullRomPathTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"{expected} != {actual}");

    [Fact]
    public void Two_waypoints_give_the_straight_way_at_an_even_speed()
    {
        var path = new CatmullRomPath([new Vector3(0, 0, 0), new Vector3(100, 40, 0)], 10);
        Near(Vector3.Zero, path.PointAt(0));
        Near(new Vector3(100, 40, 0), path.PointAt(1));
        Near(new Vector3(25, 10, 0), path.PointAt(0.25f));
        // A parameter above 1 stops at the last waypoint instead of running on along the line.
        Near(new Vector3(100, 40, 0), path.PointAt(2));
        Assert.Equal(new Vector2(100, 40).Length(), path.Length, 2);
    }

    [Fact]
    public void A_middle_waypoint_is_passed_through_and_the_way_bends_out_beside_the_straight_lines()
    {
        var a = new Vector3(0, 0, 0);
        var b = new Vector3(50, 50, 0);
        var c = new Vector3(100, 0, 0);
        var path = new CatmullRomPath([a, b, c], 10);
        Near(b, path.PointAt(0.5f), 0.5f);
        Near(c, path.PointAt(1));
        // It takes no shortcut past b: its arc is at least the two straight pieces.
        Assert.True(path.Length > Vector3.Distance(a, b) + Vector3.Distance(b, c) - 1);
        // Point runs from its second to its third argument; c is repeated because the last piece
        // has no further neighbour.
        Assert.Equal(b, CatmullRomPath.Point(a, b, c, c, 0));
        Assert.Equal(c, CatmullRomPath.Point(a, b, c, c, 1));
    }

    [Fact]
    public void One_waypoint_stands_still()
    {
        var path = new CatmullRomPath([new Vector3(3, 4, 5)]);
        Assert.Equal(new Vector3(3, 4, 5), path.PointAt(0.7f));
        Assert.Equal(0, path.Length);
        Assert.Throws<ArgumentException>(() => new CatmullRomPath([]));
    }
}

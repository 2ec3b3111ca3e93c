using System.Numerics;
using Kestrow.Puzzle.Road.Model;
using Kestrow.Views.Curves;
using Platform.Mathematics;
using Platform.UI;
using Platform.World;

namespace Kestrow.Tests.Puzzle;

public class RoadTests
{
    // A lot from (0, 0) to (5, 7): centre (2.5, 3.5), corners 1.5 cells beyond the outer cell centres.
    private static readonly Vector2[] Corners = DrivePathHelper.GetPoints(new RectF(0, 0, 5, 7));

    [Fact]
    public void Road_corners_lie_one_and_a_half_cells_outside_the_lot_in_ring_order()
    {
        Assert.Equal([new(6.5f, 8.5f), new(6.5f, -1.5f), new(-1.5f, -1.5f), new(-1.5f, 8.5f)], Corners);
    }

    public static TheoryData<Vector2Int, bool> Directions => new()
    {
        { Vector2Int.left, false }, { Vector2Int.down, false }, { Vector2Int.up, true }, { Vector2Int.right, true },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void Every_drive_path_ends_at_the_top_right_corner_and_only_right_and_up_reverse_first(Vector2Int direction, bool reverses)
    {
        var forward = new List<Vector2>();
        var reverse = new List<Vector2>();
        var centre = new Vector2(2, 3);

        DrivePathHelper.BuildPath(Corners, direction, centre, forward, reverse);

        Assert.Equal(Corners[0], forward[^1]);
        // The reverse leg is the centre and the 10 points of the backing turn.
        Assert.Equal(reverses ? 11 : 0, reverse.Count);
        Assert.Equal(centre, reverses ? reverse[0] : forward[0]);
        if (reverses) Assert.Equal(reverse[^1], forward[0]);
    }

    [Fact]
    public void Moving_left_turns_up_the_left_side_and_passes_corner_three()
    {
        var forward = new List<Vector2>();
        DrivePathHelper.BuildPath(Corners, Vector2Int.left, new Vector2(2, 3), forward, new List<Vector2>());

        // Centre, 10 points of the first turn at (-1.5, 3), 10 of the turn at corner 3, then corner 0.
        Assert.Equal(22, forward.Count);
        Assert.Equal(new Vector2(-0.7f, 3), forward[1]);
        Assert.Equal(new Vector2(-1.5f, 3.8f), forward[10]);
        Assert.Equal(Corners[3] + new Vector2(0, -1.7f), forward[11]);
    }

    [Fact]
    public void Check_points_on_the_right_side_stop_two_cells_below_the_exit()
    {
        var (p0, p1, p2, backwards) = DrivePathHelper.GetCheckPoints(Corners, Vector2Int.right, new Vector2(3, 2));

        Assert.Equal(new Vector2(6.5f, 2), p0);
        Assert.Equal(new Vector2(6.5f, 6.5f), p1);
        Assert.Equal(p1, p2);
        Assert.True(backwards);
    }

    [Fact]
    public void Evaluate_gives_the_ends_with_their_tangents()
    {
        var table = new InterpolationTable([new(0, 0), new(3, 0), new(3, 4)]);

        Assert.Equal(7, table.Length);
        Assert.Equal(new EvalPoint(new(0, 0), new(1, 0)), table.Evaluate(0));
        Assert.Equal(new EvalPoint(new(3, 4), new(0, 1)), table.Evaluate(1));
        Assert.Equal(new Vector2(3, 0.5f), table.Evaluate(0.5f).Point);
    }

    public static TheoryData<string, float, bool> Traffic => new()
    {
        // A car leaving right from (3, 2) joins the right road at (6.5, 2); traffic comes down from the exit.
        { "empty-road", float.NaN, true },
        { "car-within-two-cells-of-the-exit", 7.6f, true },
        { "car-close-above-the-entry", 4.5f, false },
    };

    [Theory]
    [MemberData(nameof(Traffic))]
    public void The_road_test_holds_a_car_back_only_for_traffic_near_its_entry(string name, float drivingCarY, bool clear)
    {
        var (p0, p1, p2, backwards) = DrivePathHelper.GetCheckPoints(Corners, Vector2Int.right, new Vector2(3, 2));
        OrientedBox[] cars = float.IsNaN(drivingCarY) ? [] : [OrientedBox.Aligned(new Vector3(6.5f, drivingCarY, -0.5f), new Vector3(2, 2, 1))];

        Assert.True(clear == RoadTest.IsRoadClear(new Vector3(3, 2, 0), p0, p1, p2, backwards, carSize: 3, cars), name);
    }

    [Fact]
    public void Bezier_points_clamp_while_quadratic_tangents_extrapolate()
    {
        var (p0, p1, p2) = (new Vector2(0, 0), new Vector2(1, 1), new Vector2(2, 0));

        Assert.Equal(p2, Bezier.GetPoint(p0, p1, p2, 1.5f));
        Assert.Equal(new Vector2(2, -4), Bezier.GetTangent(p0, p1, p2, 1.5f));
    }

    [Theory]
    [InlineData(0.1f, true)]   // a car that set off a tenth of a second earlier on the same way is still in front of this one
    [InlineData(1.0f, false)]  // ten cells ahead, at the same speed, it stays ahead
    public void A_car_about_to_leave_foresees_a_car_that_has_just_set_off_on_its_way(float ahead, bool meets)
    {
        var forward = new List<Vector2>();
        DrivePathHelper.BuildPath(Corners, Vector2Int.left, new Vector2(2, 3), forward, new List<Vector2>());
        var plan = new DrivePlan(forward.ToArray(), [], speed: 10f, runsOff: true);
        var car = new CarFootprint(3, 1);

        Assert.Equal(meets, RoadTest.MeetsTraffic(plan, car, [(plan, ahead, car)]));
        Assert.False(RoadTest.MeetsTraffic(plan, car, []));
    }
}

/// <summary>A refused drive-out: the car advances all but one of its free cells, and a car already at the edge only gets the nudge.</summary>
public class RoadMeshTests
{
    [Fact]
    public void A_road_strip_has_a_section_every_fifth_of_a_unit_with_its_texture_running_along_it()
    {
        var table = new InterpolationTable([new Vector2(0, 0), new Vector2(0, 2)]);
        var mesh = global::Kestrow.Puzzle.Views.MeshGenerator.GetRoadMesh(1f, table, 0f, 1f);

        // 2 units ÷ 0.2 = 10 sections; the strip is one unit wide across its path, left edge first.
        Assert.Equal(20, mesh.Vertices.Count);
        Assert.Equal(new Vector3(-0.5f, 0, 0), mesh.Vertices[0]);
        Assert.Equal(new Vector3(0.5f, 2, 0), mesh.Vertices[19]);
        Assert.Equal([1, 2, 3, 2, 1, 0], mesh.Indices.Take(6));
        Assert.Equal((new Vector2(0, 0), new Vector2(1, 2)), (mesh.Uvs[0], mesh.Uvs[19]));
    }

    [Fact]
    public void A_quad_spans_minus_offset_to_size_minus_offset_with_the_whole_texture_and_white_corners()
    {
        var mesh = global::Kestrow.Puzzle.Views.MeshGenerator.GetQuadMesh(new Vector2(2, 1), new Vector3(1, 0, 0.5f));

        Assert.Equal([new(-1, 1, -0.5f), new(1, 1, -0.5f), new(1, 0, -0.5f), new(-1, 0, -0.5f)], mesh.Vertices);
        Assert.Equal([new(0, 1), new(1, 1), new(1, 0), new(0, 0)], mesh.Uvs);
        Assert.Equal([0, 1, 2, 2, 3, 0], mesh.Indices);
        Assert.All(mesh.Colors, c => Assert.Equal(Color.White, c));
        Assert.Equal(4, mesh.Colors.Count);
    }
}

public class ValidateMoveTests
{
    [Theory]
    // distance, the cells the car moves, the not-allowed move
    [InlineData(5, 4, 4)]
    [InlineData(2, 0, 1)]
    [InlineData(1, 0, 1)]
    public void A_refused_car_moves_to_the_border_row_and_gets_the_not_allowed_move(int distance, int moved, int notAllowed)
    {
        var contexts = new global::Kestrow.Contexts();
        var system = new global::Kestrow.Puzzle.Road.Systems.ValidateMoveSystem(contexts);
        var car = contexts.game.CreateEntity();
        // A horizontal 3-by-2 car leaving to the left: its back side is the way out.
        HashSet<Vector2Int> cells = [new(5, 2), new(6, 2), new(7, 2), new(5, 3), new(6, 3), new(7, 3)];
        car.AddOrientation(0);
        car.AddHitBox(cells);
        car.AddBounds(new RectInt(5, 2, 2, 1));
        car.AddAllowedTravel(new global::Kestrow.Puzzle.Travel(false, 9), new global::Kestrow.Puzzle.Travel(true, distance));
        car.AddRequestingMove(new Vector2Int(-1, 0));
        car.AddAllowMove(false);

        system.Execute();

        Assert.Equal(new Vector2Int(-notAllowed, 0), car.notAllowedMove.Value);
        Assert.Equal(5 - moved, car.hitBox.Value.Min(c => c.x));
        Assert.Equal(5 - moved, car.bounds.Value.x);
        Assert.False(car.hasMove);

        // The road clear at the next test: the same car drives out.
        car.ReplaceAllowMove(true);
        system.Execute();
        Assert.Equal(new Vector2Int(-1, 0), car.move.Value);
    }
}

using System.Numerics;
using Vexmoor.Utils.Tweening.Extensions;

namespace Vexmoor.Utils.Tests;

public class AnticipationPathTests
{
    private static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{expected} != {actual}");

    private static void Near(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"{expected} != {actual}");

    [Fact]
    public void Without_accents_the_control_points_lie_on_the_line_and_a_full_origin_accent_swings_back()
    {
        var (origin, destiny) = TransformTweenExtensions.CalculateAnticipationBezierControlPoints(Vector3.Zero, new Vector3(10, 0, 0), Vector3.UnitZ, 2, 0, 3, 0);
        Near(new Vector3(2, 0, 0), origin);
        Near(new Vector3(7, 0, 0), destiny);
        var (back, _) = TransformTweenExtensions.CalculateAnticipationBezierControlPoints(Vector3.Zero, new Vector3(10, 0, 0), Vector3.UnitZ, 2, 1, 3, 0);
        Near(new Vector3(-2, 0, 0), back);

        var (same, sameDestiny) = TransformTweenExtensions.CalculateAnticipationBezierControlPoints(Vector3.One, Vector3.One, Vector3.UnitZ, 2, 0.5f, 3, 0.5f);
        Near(Vector3.One, same);
        Near(Vector3.One, sameDestiny);
        var (parallel, _) = TransformTweenExtensions.CalculateAnticipationBezierControlPoints(Vector3.Zero, new Vector3(10, 0, 0), Vector3.UnitX, 2, 0.5f, 3, 0);
        Near(new Vector3(2, 0, 0), parallel);
    }

    [Fact]
    public void In_two_dimensions_a_point_stands_out_on_the_side_of_the_reference_and_a_perpendicular_reference_takes_the_other_side()
    {
        var (origin, destiny) = RectTransformTweenExtensions.CalculateAnticipationBezierControlPoints(Vector2.Zero, new Vector2(10, 0), new Vector2(0, 1), 2, 0, 3, 1);
        Near(new Vector2(0, 2), origin);
        Near(new Vector2(7, 0), destiny);
        var (other, _) = RectTransformTweenExtensions.CalculateAnticipationBezierControlPoints(Vector2.Zero, new Vector2(10, 0), new Vector2(1, 0), 2, 0, 3, 0);
        Near(new Vector2(0, 2), other);
        var (below, _) = RectTransformTweenExtensions.CalculateAnticipationBezierControlPoints(Vector2.Zero, new Vector2(10, 0), new Vector2(0, -1), 2, 0, 3, 0);
        Near(new Vector2(0, -2), below);
        var (half, _) = RectTransformTweenExtensions.CalculateAnticipationBezierControlPoints(Vector2.Zero, new Vector2(10, 0), new Vector2(0, 1), 2, 0.5f, 3, 0);
        Near(new Vector2(-MathF.Sqrt(2), MathF.Sqrt(2)), half);
    }

    [Fact]
    public void The_path_runs_from_where_the_transform_stands_along_the_cubic_curve_at_an_even_pace_to_the_destination()
    {
        var mover = new Platform.Scene.SceneObject("mover").Transform;
        mover.Position = Vector3.Zero;
        var to = new Vector3(10, 0, 0);
        // Linear configured curve: the tween's progress is the share of the way along the path.
        var path = mover.DoAnticipationBezierPath(to, Vector3.UnitZ,
            new Vexmoor.Utils.Tweening.Configuration.NoDestinyAnticipationBezierPathTweenConfiguration(1f, 0.5f, null, 2, 1, 3, 0));
        Assert.Equal(0.5f, path.Delay);
        // Origin accent 1 puts the first control point behind the start, (-2, 0, 0); the second lies on the line, (7, 0, 0).
        // The curve's x: 0 -> back to its turning point -> 10. Its ten pieces sample it at t = 0.1 .. 1.
        static float X(float t) => 3 * (1 - t) * (1 - t) * t * -2 + 3 * (1 - t) * t * t * 7 + t * t * t * 10;
        var samples = Enumerable.Range(0, 11).Select(i => X(i / 10f)).ToArray();
        var length = samples.Zip(samples.Skip(1), (a, b) => MathF.Abs(b - a)).Sum();
        path.Goto(0.05, andPlay: false);
        Assert.True(mover.Position.X < 0, "the path first swings back");
        // Half the time is half the length: back to the turning point and forward again.
        path.Goto(0.5, andPlay: false);
        var back = -samples.Min();
        Near(new Vector3(length / 2 - 2 * back, 0, 0), mover.Position);
        path.Goto(1, andPlay: false);
        Near(to, mover.Position);
    }
}

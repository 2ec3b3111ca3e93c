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
    }

    [Fact]
    public void The_path_runs_from_where_the_transform_stands_through_the_cubic_curve_to_the_destination_with_the_configured_delay()
    {
        var mover = new Platform.Scene.SceneObject("mover").Transform;
        mover.Position = new Vector3(0, 0, 0);
        var to = new Vector3(10, 0, 0);
        var path = mover.DoAnticipationBezierPath(to, Vector3.UnitZ,
            new Vexmoor.Utils.Tweening.Configuration.NoDestinyAnticipationBezierPathTweenConfiguration(1f, 0.5f, null, 2, 1, 3, 0));
        Assert.Equal(0.5f, path.Delay);
        path.Goto(0.5, andPlay: false);
        // Origin accent 1: the first control point lies behind the start, at (-2, 0, 0); the second on the line at (7, 0, 0).
        Near(new Vector3(0.125f * 0 + 0.375f * -2 + 0.375f * 7 + 0.125f * 10, 0, 0), mover.Position);
        path.Goto(1, andPlay: false);
        Near(to, mover.Position);
    }
}

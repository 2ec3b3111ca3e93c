using System.Numerics;
using Platform.Scene;
using Platform.UI;
using Platform.World;
using Vexmoor.Utils.Calculators;

namespace Vexmoor.Utils.Tests;

public class CalculatorTests
{
    [Theory]
    [InlineData(3, 0.5f, 1)]
    [InlineData(2, 0.5f, 1)]
    [InlineData(5, -1f, 0)]
    [InlineData(5, 2f, 4)]
    [InlineData(5, 0.3f, 1)]
    [InlineData(1, 0.9f, 0)]
    [InlineData(0, 0.5f, 0)]
    public void A_normalised_position_gives_the_nearest_element(int count, float position, int expected) =>
        Assert.Equal(expected, ElementCalculator.GetElementFromNormalizedPosition(count, position));

    [Fact]
    public void Element_centres_spread_over_zero_to_one_and_a_single_element_sits_at_zero()
    {
        Assert.Equal([0f, 0.25f, 0.5f, 1f], new[] { 0, 1, 2, 4 }.Select(i => ElementCalculator.GetNormalizedPositionCenterOfElement(5, i)));
        Assert.Equal(0f, ElementCalculator.GetNormalizedPositionCenterOfElement(1, 0));
    }

    [Fact]
    public void Scaling_fits_by_the_tighter_side_unless_the_aspect_is_free()
    {
        Assert.Equal(0.5f, ScaleCalculator.GetScaleToFitInParent(new(100, 100), new(200, 50)));
        Assert.Equal(new Vector2(100, 25), ScaleCalculator.GetPreservedAspectRatioSize(new(100, 100), new(200, 50)));
        Assert.Equal(new Vector2(100, 100), ScaleCalculator.GetConditionallyPreservedAspectRatioSize(new(100, 100), new(200, 50), false));
    }

    private static readonly Dictionary<string, string[]> Graph = new()
    {
        ["a"] = ["b", "x"],
        ["b"] = ["c"],
        ["c"] = ["a", "d"],
        ["x"] = ["c"],
        ["d"] = [],
    };

    [Fact]
    public void Nodes_within_a_distance_have_their_shortest_distance_in_first_reached_order()
    {
        var nodes = GraphTraversalCalculator.GetNodesWithinDistance("a", 5, n => Graph[n], includeRoot: true);
        // x is explored first (last sibling), reaching c at 2 and d at 3; b then finds c again at 2, no shorter.
        Assert.Equal(["a 0", "x 1", "c 2", "d 3", "b 1"], nodes.Select(n => $"{n.Element} {n.Distance}"));
        Assert.Empty(GraphTraversalCalculator.GetNodesWithinDistance("a", -1, n => Graph[n], true));
        Assert.Equal(["a"], GraphTraversalCalculator.GetNodesWithinDistance("a", 0, n => Graph[n], true).Select(n => n.Element));
        Assert.Empty(GraphTraversalCalculator.GetNodesWithinDistance("a", 0, n => Graph[n], false));

        var byDistance = GraphTraversalCalculator.GetNodesWithinDistanceEnumeratedByDistance("a", 2, n => Graph[n], false);
        Assert.Equal(["x b", "c"], byDistance.Select(g => string.Join(" ", g)));
    }

    [Fact]
    public void A_node_reached_later_by_a_shorter_path_is_lowered_and_explored_again()
    {
        // From r the long way r-p-q-t is explored first (p is the last sibling), then r-t lowers t from 3 to 1 and reaches u at 2.
        var graph = new Dictionary<string, string[]> { ["r"] = ["t", "p"], ["p"] = ["q"], ["q"] = ["t"], ["t"] = ["u"], ["u"] = [] };
        var nodes = GraphTraversalCalculator.GetNodesWithinDistance("r", 3, n => graph[n], includeRoot: false);
        Assert.Equal(["p 1", "q 2", "t 1", "u 2"], nodes.Select(n => $"{n.Element} {n.Distance}"));
    }

    [Theory]
    // The visible area is 20 x 10 world units (half height 5, aspect 2).
    [InlineData(20f, 10f, 5f)]
    [InlineData(40f, 20f, 10f)]
    [InlineData(10f, 20f, 10f)]
    [InlineData(40f, 5f, 10f)]
    public void An_orthographic_fitting_shows_the_whole_target_by_its_tighter_side(float width, float height, float size)
    {
        var camera = OrthographicCamera(new(3, 4, -10));
        var result = CameraFittingCalculator.GetOrthographicCameraFitting(camera, new RectF(6 - width / 2, 1 - height / 2, width, height),
            Padding.None, s => new Vector2(s.X, s.Y), o => new Vector3(o.X, o.Y, -10));

        Assert.Equal(size, result.OrthographicSize, 3);
        Assert.Equal(new Vector3(6, 1, -10), result.Position);
        Assert.Equal(new Vector3(3, 4, -10), camera.Transform.Position);
    }

    [Fact]
    public void Screen_bounds_are_the_whole_view_without_padding_and_shrink_by_it()
    {
        var camera = OrthographicCamera(Vector3.Zero);
        var whole = CameraFittingCalculator.CalculateScreenBounds(camera, Padding.None);
        Assert.Equal(new Vector3(-10, -5, 0), whole.Min);
        Assert.Equal(new Vector3(10, 5, 0), whole.Max);

        // 100 px of a 1000 px wide screen is 2 world units; 50 px of a 500 px high one is 1.
        var padded = CameraFittingCalculator.CalculateScreenBounds(camera, new Padding(Top: 50, Bottom: 0, Left: 100, Right: 0));
        Assert.Equal(new Vector3(-8, -5, 0), padded.Min);
        Assert.Equal(new Vector3(10, 4, 0), padded.Max);
    }

    private static Camera OrthographicCamera(Vector3 position)
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.IsOrthographic = true;
        camera.OrthographicSize = 5;
        camera.PixelSize = new Vector2(1000, 500);
        camera.Transform.Position = position;
        return camera;
    }
}

using System.Numerics;
using Platform.Mathematics;
using Platform.Scene;
using Platform.World;
using Vexmoor.Ostrane.TrafficPuzzle.Polygon.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// One outline line of the board: a rim's lattice loop set <see cref="Inset"/> inside the tiles, with corners rounded
/// by <see cref="Bevel"/>, drawn by its line renderer just in front of the tiles.
/// </summary>
public sealed class TileEdgeView : GenericView
{
    public const float DefaultBevel = 0.15f, DefaultInset = -0.2f;

    /// <summary>From lattice points to the board: lattice point x is the cell border at x − 0.5, a little towards the viewer.</summary>
    public static readonly Vector3 EdgeOffset = new(-0.5f, -0.5f, -0.01f);

    public static readonly Views.UiViewTemplate Template = new("TP-TileEdgeView", Create);

    public LineRenderer LineRenderer = null!;

    public float Bevel = DefaultBevel;
    public float Inset = DefaultInset;

    /// <summary>The line's points, in the board's coordinates.</summary>
    public IReadOnlyList<Vector3> Points { get; private set; } = [];

    private static TileEdgeView Create()
    {
        var view = new SceneObject("TileEdgeView").AddComponent<TileEdgeView>();
        // The line stands a little further out than its points' own plane, as the board's thin pieces do.
        var line = new SceneObject("Line");
        line.Transform.SetParent(view.Transform, worldPositionStays: false);
        line.Transform.LocalPosition = new Vector3(0, 0, -0.11f);
        view.LineRenderer = line.AddComponent<LineRenderer>();
        view.LineRenderer.Width = 0.06f;
        view.LineRenderer.Thickness = 0.04f;
        view.LineRenderer.Color = BoardModels.Outline;
        view.LineRenderer.Layer = LevelElementView.Layer;
        return view;
    }

    public void SetEdge(List<Vector2Int> points)
    {
        Points = Vector2Extensions.Bevel(InsetCorners(points, Inset), Bevel).Select(p => new Vector3(p, 0) + EdgeOffset).ToList();
        LineRenderer.PositionCount = Points.Count;
        LineRenderer.SetPositions(Points);
    }

    /// <summary>
    /// Moves every corner of a closed loop of lattice points by the sum of its two segments' normals times
    /// <paramref name="inset"/> (normal (sy, −sx) of the segment's signs: negative moves towards the inside of a
    /// counter-clockwise rim); the result is closed by its first point. Repeated points, the loop's closing point
    /// among them, are walked once, so the loop's first corner is inset like every other one.
    /// </summary>
    public static List<Vector2> InsetCorners(List<Vector2Int> loop, float inset)
    {
        var points = new List<Vector2Int>();
        foreach (var p in loop)
            if (points.Count == 0 || points[^1] != p) points.Add(p);
        if (points.Count > 1 && points[0] == points[^1]) points.RemoveAt(points.Count - 1);
        var result = new List<Vector2>();
        if (points.Count < 2) return result;
        for (var i = 0; i < points.Count; i++)
        {
            var before = points[(i - 1 + points.Count) % points.Count];
            var p = points[i];
            var after = points[(i + 1) % points.Count];
            result.Add(new Vector2(p.x, p.y) + (Normal(p - before) + Normal(after - p)) * inset);
        }
        result.Add(result[0]);
        return result;
    }

    private static Vector2 Normal(Vector2Int segment) => new(Math.Sign(segment.y), -Math.Sign(segment.x));
}

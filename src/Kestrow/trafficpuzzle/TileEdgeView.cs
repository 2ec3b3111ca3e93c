using System.Numerics;
using Platform.Mathematics;
using Platform.Scene;
using Platform.World;
using Vexmoor.Ostrane.TrafficPuzzle.Polygon.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// One outline line of the board: a rim's lattice loop set <see cref="Inset"/> inside the tiles, with corners rounded
/// by <see cref="Bevel"/>, drawn as a chain of thin bars just in front of the tiles.
/// </summary>
public sealed class TileEdgeView : GenericView
{
    public const float DefaultBevel = 0.15f, DefaultInset = -0.2f;

    /// <summary>From lattice points to the board: lattice point x is the cell border at x − 0.5, a little towards the viewer.</summary>
    public static readonly Vector3 EdgeOffset = new(-0.5f, -0.5f, -0.01f);

    public static readonly Views.UiViewTemplate Template = new("TP-TileEdgeView", () => new SceneObject("TileEdgeView").AddComponent<TileEdgeView>());

    public float Bevel = DefaultBevel;
    public float Inset = DefaultInset;

    private static readonly Mesh BarMesh = MeshFactory.Box(Vector3.One);

    /// <summary>The line's points, in the board's coordinates.</summary>
    public IReadOnlyList<Vector3> Points { get; private set; } = [];

    public void SetEdge(List<Vector2Int> points)
    {
        Points = BoardOutline.Line(points, Inset, Bevel).Select(p => new Vector3(p, 0) + EdgeOffset).ToList();
        foreach (var child in Transform.Children.ToList()) child.SceneObject.Destroy();
        for (var i = 0; i + 1 < Points.Count; i++)
        {
            var (a, b) = (Points[i], Points[i + 1]);
            var length = Vector3.Distance(a, b);
            if (length < 1e-4f) continue;
            var mid = (a + b) / 2;
            // The bars stand a little further out than the line's own plane, as the board's thin pieces do.
            var bar = BoardModels.Part(Transform, "Edge", BarMesh, BoardModels.Outline, mid with { Z = -0.12f });
            bar.Transform.LocalScale = new Vector3(length + 0.06f, 0.06f, 0.04f);
            bar.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(b.Y - a.Y, b.X - a.X));
        }
    }
}

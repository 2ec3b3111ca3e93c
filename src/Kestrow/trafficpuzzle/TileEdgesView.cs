using System.Numerics;
using Kestrow;
using Platform.Mathematics;
using Platform.Core;
using Platform.Scene;
using Platform.UI;
using Vexmoor.Utils.Extensions;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Polygon.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The board's outline for the visit: each published level gives back the last level's lines and draws one per rim of its tiles.</summary>
public sealed class TileEdgesView : TrafficPuzzleMetaEntityView, ITrafficPuzzleAnyLevelListener, IFrameUpdatable
{
    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(TileEdgesView));

    private static readonly Color Magenta = new(1, 0, 1);

    public static readonly UiViewTemplate Template = new("TP-TileEdgesView", () => new SceneObject("TileEdgesView").AddComponent<TileEdgesView>());

    /// <summary>The template of one line.</summary>
    public IViewTemplate EdgeViewTemplate = TileEdgeView.Template;

    /// <summary>For drawing a trial line while the board is worked on; the running game leaves them empty.</summary>
    public List<Vector2> Points = new();

    public float Bevel = 0.2f;

    private readonly List<TileEdgeView> _edgeViews = new();

    /// <summary>The lines of the current level.</summary>
    public IReadOnlyList<TileEdgeView> EdgeViews => _edgeViews;

    protected override void OnLink() => LinkedEntity!.AddTrafficPuzzleAnyLevelListener(this);

    protected override void OnUnlink() => LinkedEntity!.RemoveTrafficPuzzleAnyLevelListener(this, removeComponentWhenEmpty: true);

    public override void CleanUp() => ClearPreviousEdgeViews();

    public void OnTrafficPuzzleAnyLevel(TrafficPuzzleMetaEntity entity, int level, int levelId, LevelData data) =>
        SetPoints((data.Tiles ?? []).Select(t => t.Position));

    /// <summary>
    /// One line per rim of <paramref name="cells"/>, traced on the doubled grid and halved back to lattice points.
    /// A rim whose walk does not close is logged and the board shows without an outline: the level still plays.
    /// </summary>
    public void SetPoints(IEnumerable<Vector2Int> cells)
    {
        ClearPreviousEdgeViews();
        List<Vector2Int[]> loops;
        try
        {
            loops = Polygon.Model.Vector2IntExtensions.GetEdgesPoints(Polygon.Model.Vector2IntExtensions.ScaledSubdivide(cells, 2));
        }
        catch (InvalidOperationException e)
        {
            Logger.Error("The board outline could not be traced; the board shows without it: " + e.Message);
            return;
        }
        foreach (var loop in loops)
        {
            var edge = ViewObjectPool.GetViewFromObjectPool<TileEdgeView>(EdgeViewTemplate, Transform);
            var mapped = loop.Select(Polygon.Model.Vector2IntExtensions.HalveUp).ToList();
            edge.SetEdge(Polygon.Model.Vector2IntExtensions.Simplify(Polygon.Model.Vector2IntExtensions.Loop(mapped)));
            _edgeViews.Add(edge);
        }
    }

    /// <summary>The trial line, rounded by <see cref="Bevel"/>, as magenta debug lines.</summary>
    public void FrameUpdate(FrameTime time)
    {
        if (Points.Count <= 1) return;
        var line = Polygon.Model.Vector2Extensions.Bevel(Points, Bevel);
        for (var i = 0; i + 1 < line.Count; i++)
            GizmosExtensions.DrawLine(Transform.TransformPoint(new Vector3(line[i], 0)), Transform.TransformPoint(new Vector3(line[i + 1], 0)), Magenta);
    }

    public void ClearPreviousEdgeViews()
    {
        foreach (var edge in _edgeViews) ViewObjectPool.PushViewToObjectPool(edge);
        _edgeViews.Clear();
    }
}

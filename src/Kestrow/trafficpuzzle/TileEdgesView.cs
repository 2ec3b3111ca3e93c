using System.Numerics;
using Kestrow;
using Platform.Mathematics;
using Platform.Scene;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Polygon.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The board's outline for the visit: each published level gives back the last level's lines and draws one per rim of its tiles.</summary>
public sealed class TileEdgesView : TrafficPuzzleMetaEntityView, ITrafficPuzzleAnyLevelListener
{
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

    public void SetPoints(IEnumerable<Vector2Int> cells)
    {
        ClearPreviousEdgeViews();
        foreach (var loop in BoardOutline.Loops(cells))
        {
            var edge = ViewObjectPool.GetViewFromObjectPool<TileEdgeView>(EdgeViewTemplate, Transform);
            edge.SetEdge(loop);
            _edgeViews.Add(edge);
        }
    }

    public void ClearPreviousEdgeViews()
    {
        foreach (var edge in _edgeViews) ViewObjectPool.PushViewToObjectPool(edge);
        _edgeViews.Clear();
    }
}

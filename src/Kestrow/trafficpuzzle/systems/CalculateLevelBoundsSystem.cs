using Kestrow;
using Kestrow.Puzzle.Grid.Model;
using Platform.Mathematics;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>
/// Keeps the rectangle from the smallest to the largest tile cell; (0, 0, 0, 0) without tiles, also for a first
/// level that has none (no tile ever came or went to wake the system).
/// </summary>
public sealed class CalculateLevelBoundsSystem(Contexts contexts) : ReactiveSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle), IInitializeSystem
{
    public void Initialize() => contexts.trafficPuzzleMeta.ReplaceTrafficPuzzleLevelBounds(new RectInt(0, 0, 0, 0));

    public static readonly IMatcher<TrafficPuzzleEntity> TileMatcher =
        TrafficPuzzleMatcher.AllOf(TrafficPuzzleMatcher.TrafficPuzzleTileType, TrafficPuzzleMatcher.TrafficPuzzlePosition);

    private readonly IGroup<TrafficPuzzleEntity> _tileEntityGroup = contexts.trafficPuzzle.GetGroup(TileMatcher);

    protected override ICollector<TrafficPuzzleEntity> GetTrigger(IContext<TrafficPuzzleEntity> context) =>
        context.CreateCollector(TileMatcher.AddedOrRemoved());

    protected override void Execute(List<TrafficPuzzleEntity> entities)
    {
        var bounds = _tileEntityGroup.count == 0
            ? new RectInt(0, 0, 0, 0)
            : _tileEntityGroup.GetEntities().Select(t => t.trafficPuzzlePosition.Value).GetBounds();
        contexts.trafficPuzzleMeta.ReplaceTrafficPuzzleLevelBounds(bounds);
    }
}

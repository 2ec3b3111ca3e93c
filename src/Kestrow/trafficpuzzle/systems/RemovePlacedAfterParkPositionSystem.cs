using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>
/// A placed car loses its mark once it has come to rest before a piece or the board's edge. Besides the end of
/// its animations, the end of its move frame wakes the check too, so that a board without views (the level tool,
/// tests) settles the same way.
/// </summary>
[FilterHas(nameof(TrafficPuzzleMatcher.TrafficPuzzlePlaced))]
[FilterLacks(nameof(TrafficPuzzleMatcher.TrafficPuzzleMove), nameof(TrafficPuzzleMatcher.TrafficPuzzleAnimations))]
public sealed class RemovePlacedAfterParkPositionSystem(Contexts contexts) : ReactiveSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle)
{
    protected override ICollector<TrafficPuzzleEntity> GetTrigger(IContext<TrafficPuzzleEntity> context) =>
        context.CreateCollector(TrafficPuzzleMatcher.TrafficPuzzlePlaced.Added(), TrafficPuzzleMatcher.TrafficPuzzleAnimations.Removed(),
            TrafficPuzzleMatcher.TrafficPuzzleMove.Removed());

    protected override void Execute(List<TrafficPuzzleEntity> cars)
    {
        var board = contexts.trafficPuzzle;
        foreach (var car in cars)
        {
            var ahead = car.trafficPuzzlePosition.Value + car.trafficPuzzleDirection.Value.ToVector2Int();
            if (board.GetLevelElementWithPosition(ahead) is null && board.GetTileWithPosition(ahead) is not null) continue;
            car.isTrafficPuzzlePlaced = false;
        }
    }
}

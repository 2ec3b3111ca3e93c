using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>
/// The level fails when the board has settled with no cars left to place, unless the goals are reached: a level
/// won by its last placement is complete, not failed.
/// </summary>
public sealed class NoRemainingCarsLevelFailSystem(Contexts contexts) : ReactiveSystem<TrafficPuzzleMetaEntity>(contexts.trafficPuzzleMeta)
{
    protected override ICollector<TrafficPuzzleMetaEntity> GetTrigger(IContext<TrafficPuzzleMetaEntity> context) =>
        context.CreateCollector(TrafficPuzzleMetaMatcher.TrafficPuzzlePlaceCarBlockers.Added());

    protected override bool Filter(TrafficPuzzleMetaEntity entity) =>
        base.Filter(entity) && entity.trafficPuzzlePlaceCarBlockers.Value.Count == 0;

    protected override void Execute(List<TrafficPuzzleMetaEntity> entities)
    {
        var meta = contexts.trafficPuzzleMeta;
        if (!meta.hasTrafficPuzzleRemainingCars || meta.trafficPuzzleRemainingCars.Value >= 1) return;
        if (Goals.AllDone(contexts)) return;
        contexts.game.isLevelFailed = true;
    }
}

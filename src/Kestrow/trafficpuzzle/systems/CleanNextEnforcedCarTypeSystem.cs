/*
 * Reacts to a level being set or replaced in the meta context by removing the enforced next car
 * type there.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>A forced next car never carries over into a new level.</summary>
public sealed class CleanNextEnforcedCarTypeSystem(Contexts contexts) : ReactiveSystem<TrafficPuzzleMetaEntity>(contexts.trafficPuzzleMeta)
{
    protected override ICollector<TrafficPuzzleMetaEntity> GetTrigger(IContext<TrafficPuzzleMetaEntity> context) =>
        context.CreateCollector(TrafficPuzzleMetaMatcher.TrafficPuzzleLevel.Added());

    protected override void Execute(List<TrafficPuzzleMetaEntity> entities)
    {
        // The type is held by the context itself, so the collected entities are not read; with
        // nothing enforced, nothing happens.
        if (contexts.trafficPuzzleMeta.hasTrafficPuzzleEnforcedNextCarType) contexts.trafficPuzzleMeta.RemoveTrafficPuzzleEnforcedNextCarType();
    }
}

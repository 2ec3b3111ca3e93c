/*
 * Offers the next car once placing is open again: it reacts to the place-car set being set or
 * replaced, lets only an empty set through, and leaves the choice to the base class.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

public sealed class NextCarTypeAfterPlaceCarBlockersSystem(Contexts contexts)
    : NextCarTypeSystemBase<TrafficPuzzleMetaEntity>(contexts, contexts.trafficPuzzleMeta)
{
    protected override ICollector<TrafficPuzzleMetaEntity> GetTrigger(IContext<TrafficPuzzleMetaEntity> context) =>
        context.CreateCollector(TrafficPuzzleMetaMatcher.TrafficPuzzlePlaceCarBlockers.Added());

    protected override bool Filter(TrafficPuzzleMetaEntity entity) =>
        base.Filter(entity) && entity.trafficPuzzlePlaceCarBlockers.Value.Count == 0;
}

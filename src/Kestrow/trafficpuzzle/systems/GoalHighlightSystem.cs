using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Base of the highlight systems: they run when the highlight set is set or replaced and empty.</summary>
public abstract class GoalHighlightSystem(Contexts contexts) : ReactiveSystem<TrafficPuzzleMetaEntity>(contexts.trafficPuzzleMeta)
{
    protected readonly Contexts _contexts = contexts;

    protected override ICollector<TrafficPuzzleMetaEntity> GetTrigger(IContext<TrafficPuzzleMetaEntity> context) =>
        context.CreateCollector(TrafficPuzzleMetaMatcher.TrafficPuzzleGoalHighlightBlockers.Added());

    protected override bool Filter(TrafficPuzzleMetaEntity entity) =>
        base.Filter(entity) && entity.trafficPuzzleGoalHighlightBlockers.Value.Count == 0;
}

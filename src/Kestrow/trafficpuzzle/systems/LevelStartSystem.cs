/*
 * Turns a set or replaced level component into one OnLevel call, which the subclasses implement.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Base of the systems that act on a new level.</summary>
public abstract class LevelStartSystem(Contexts contexts) : ReactiveSystem<TrafficPuzzleMetaEntity>(contexts.trafficPuzzleMeta)
{
    protected readonly Contexts _contexts = contexts;

    protected override ICollector<TrafficPuzzleMetaEntity> GetTrigger(IContext<TrafficPuzzleMetaEntity> context) =>
        context.CreateCollector(TrafficPuzzleMetaMatcher.TrafficPuzzleLevel.Added());

    /// <summary>
    /// The level is read from the first collected entity and the others are ignored, so one level
    /// at a time is expected.
    /// </summary>
    protected override void Execute(List<TrafficPuzzleMetaEntity> entities) => OnLevel(entities[0].trafficPuzzleLevel);

    protected abstract void OnLevel(global::TrafficPuzzle.LevelComponent level);
}

/*
 * Reacts to the visuals configuration being added to a meta entity. Collected entities pass
 * through Filter to Execute, which creates a new entity for each and links a pooled environment
 * view to it under the board's root.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>Puts the environment around the board once the visuals configuration is there.</summary>
public sealed class CreateEnvironmentSystem(Contexts contexts) : ReactiveSystem<TrafficPuzzleMetaEntity>(contexts.trafficPuzzleMeta)
{
    protected override ICollector<TrafficPuzzleMetaEntity> GetTrigger(IContext<TrafficPuzzleMetaEntity> context) =>
        context.CreateCollector(TrafficPuzzleMetaMatcher.TrafficPuzzleVisualsConfig.Added());

    /// <summary>
    /// Execute reads the component unchecked, so an entity that has lost it since being collected
    /// must be dropped here.
    /// </summary>
    protected override bool Filter(TrafficPuzzleMetaEntity entity) => entity.hasTrafficPuzzleVisualsConfig;

    protected override void Execute(List<TrafficPuzzleMetaEntity> entities)
    {
        foreach (var entity in entities)
            contexts.trafficPuzzleMeta.CreateEntity().CreateViewAndLink<EnvironmentView>(entity.trafficPuzzleVisualsConfig.Value.EnvironmentView, pooled: true, BoardViews.Root(contexts));
    }
}

/*
 * Waits for the visuals configuration to be added to a meta entity, then creates a separate entity
 * that carries the pooled outline view under the board's root. Filter lets through only entities
 * that still hold the configuration.
 */
using Kestrow;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>Once the visuals configuration is set, puts up the board's outline view for the visit.</summary>
public sealed class CreateTileEdgeVisualsSystem(Contexts contexts) : DefaultReactiveSystem<TrafficPuzzleMetaEntity>(contexts.trafficPuzzleMeta)
{
    protected override ICollector<TrafficPuzzleMetaEntity> GetTrigger(IContext<TrafficPuzzleMetaEntity> context) =>
        context.CreateCollector(TrafficPuzzleMetaMatcher.TrafficPuzzleVisualsConfig.Added());

    protected override bool Filter(TrafficPuzzleMetaEntity entity) => entity.hasTrafficPuzzleVisualsConfig;

    /// <summary>
    /// Only the first entity is read, so several collected together still give one outline; the
    /// list must not be empty.
    /// </summary>
    protected override void Execute(List<TrafficPuzzleMetaEntity> entities) =>
        contexts.trafficPuzzleMeta.CreateEntity().CreateViewAndLink<TileEdgesView>(entities[0].trafficPuzzleVisualsConfig.Value.TileEdgeView, pooled: true, BoardViews.Root(contexts));
}

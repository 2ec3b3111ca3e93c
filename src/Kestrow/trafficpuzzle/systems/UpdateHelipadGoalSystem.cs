/*
 * Updates the helipad goal when a helipad gains its level element, which is what marks it as
 * complete here. The filter drops other entities that gain one, then Execute writes the remaining
 * count and creates a collection source for each helipad.
 */
using System.Numerics;
using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>A completed helipad counts for its goal.</summary>
[FilterHas(nameof(TrafficPuzzleMatcher.TrafficPuzzleHelipad))]
public sealed class UpdateHelipadGoalSystem(Contexts contexts) : ReactiveSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle)
{
    /// <summary>
    /// Helipads still without a level element; with 3 helipads, the first to gain one leaves a
    /// count of 2.
    /// </summary>
    private readonly IGroup<TrafficPuzzleEntity> _incomplete = contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher
        .AllOf(TrafficPuzzleMatcher.TrafficPuzzleHelipad).NoneOf(TrafficPuzzleMatcher.TrafficPuzzleLevelElement));

    protected override ICollector<TrafficPuzzleEntity> GetTrigger(IContext<TrafficPuzzleEntity> context) =>
        context.CreateCollector(TrafficPuzzleMatcher.TrafficPuzzleLevelElement.Added());

    protected override void Execute(List<TrafficPuzzleEntity> helipads)
    {
        var meta = contexts.trafficPuzzleMeta;
        // Without a helipad goal, no collection sources are created either.
        if (meta.GetEntityWithTrafficPuzzleGoalType(GoalType.Helipads) is not { } goal) return;
        goal.ReplaceTrafficPuzzleGoalRemaining(_incomplete.count);
        foreach (var helipad in helipads) meta.CreateEntity().AddTrafficPuzzleGoalCollectionSource(GoalType.Helipads, Goals.WorldPosition(helipad) + new Vector3(1, 1, 0));
    }
}

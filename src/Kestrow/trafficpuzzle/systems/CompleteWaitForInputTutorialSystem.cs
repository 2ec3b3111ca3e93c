/*
 * Ends a wait-for-input step when the place-car blocker set is written and found empty.
 */
using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Done once the rules accept a placement again.</summary>
public sealed class CompleteWaitForInputTutorialSystem(Contexts contexts) : CompleteTutorialStepSystem<TrafficPuzzleMetaEntity>(contexts, contexts.trafficPuzzleMeta)
{
    protected override TutorialType Type => TutorialType.WaitForInputEnabled;

    /// <summary>
    /// Added also covers replacement, which is how the blocker systems write the set.
    /// </summary>
    protected override ICollector<TrafficPuzzleMetaEntity> GetTrigger(IContext<TrafficPuzzleMetaEntity> context) =>
        context.CreateCollector(TrafficPuzzleMetaMatcher.TrafficPuzzlePlaceCarBlockers.Added());

    /// <summary>
    /// The base test comes first, since reading the value needs the component.
    /// </summary>
    protected override bool Filter(TrafficPuzzleMetaEntity entity) => base.Filter(entity) && entity.trafficPuzzlePlaceCarBlockers.Value.Count == 0;
}

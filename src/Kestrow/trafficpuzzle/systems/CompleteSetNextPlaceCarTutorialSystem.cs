/*
 * Ends a set-next-car step once a next car type is enforced, whichever type that is.
 */
using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

public sealed class CompleteSetNextPlaceCarTutorialSystem(Contexts contexts) : CompleteTutorialStepSystem<TrafficPuzzleMetaEntity>(contexts, contexts.trafficPuzzleMeta)
{
    protected override TutorialType Type => TutorialType.SetNextCarType;

    protected override ICollector<TrafficPuzzleMetaEntity> GetTrigger(IContext<TrafficPuzzleMetaEntity> context) =>
        context.CreateCollector(TrafficPuzzleMetaMatcher.TrafficPuzzleEnforcedNextCarType.Added());

    /// <summary>
    /// Only the event matters, so the step completes even if the type has been removed again.
    /// </summary>
    protected override bool Filter(TrafficPuzzleMetaEntity entity) => true;
}

/*
 * Reacts to the completion flag by removing the current step and setting the following one by its
 * index in the tutorial level.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>A completed step gives way to the next one; after the last the script stays with no current step.</summary>
public sealed class NextTutorialStepSystem(Contexts contexts) : ReactiveSystem<TrafficPuzzleMetaEntity>(contexts.trafficPuzzleMeta)
{
    protected override ICollector<TrafficPuzzleMetaEntity> GetTrigger(IContext<TrafficPuzzleMetaEntity> context) =>
        context.CreateCollector(TrafficPuzzleMetaMatcher.TrafficPuzzleTutorialStepComplete.Added());

    protected override void Execute(List<TrafficPuzzleMetaEntity> entities)
    {
        var meta = contexts.trafficPuzzleMeta;
        // The flag is read from the current step's entity, whatever entity was collected.
        if (!meta.hasTrafficPuzzleTutorialStep || !meta.trafficPuzzleTutorialStepEntity!.isTrafficPuzzleTutorialStepComplete) return;
        // Read before the removal, which takes the component and its index away.
        var i = meta.trafficPuzzleTutorialStep.Step;
        meta.RemoveTrafficPuzzleTutorialStep();
        // With three steps, index 1 leads to 2; after index 2 the test 3 < 3 fails and no step is
        // set.
        if (meta.hasTrafficPuzzleTutorialLevel && i + 1 < meta.trafficPuzzleTutorialLevel.Value.Steps.Length)
            meta.ReplaceTrafficPuzzleTutorialStep(i + 1, meta.trafficPuzzleTutorialLevel.Value.Steps[i + 1]);
    }
}

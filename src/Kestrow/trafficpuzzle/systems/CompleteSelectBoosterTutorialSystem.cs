/*
 * Ends a select-booster step when the active booster is the one the step names; activating another
 * leaves the step running.
 */
using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

[FilterHas(nameof(TrafficPuzzleMetaMatcher.TrafficPuzzleBoosterType))]
public sealed class CompleteSelectBoosterTutorialSystem(Contexts contexts) : CompleteTutorialStepSystem<TrafficPuzzleMetaEntity>(contexts, contexts.trafficPuzzleMeta)
{
    protected override TutorialType Type => TutorialType.SelectBooster;

    protected override ICollector<TrafficPuzzleMetaEntity> GetTrigger(IContext<TrafficPuzzleMetaEntity> context) =>
        context.CreateCollector(TrafficPuzzleMetaMatcher.TrafficPuzzleBoosterActive.Added());

    /// <summary>
    /// Looks at the booster active now, not at the collected entities. The step stores its booster
    /// type as a number, hence the cast.
    /// </summary>
    protected override bool IsComplete(List<TrafficPuzzleMetaEntity> entities, TutorialStepData step) =>
        _contexts.trafficPuzzleMeta.trafficPuzzleBoosterActiveEntity is { hasTrafficPuzzleBoosterType: true } active && (int)active.trafficPuzzleBoosterType.Value == step.Value;
}

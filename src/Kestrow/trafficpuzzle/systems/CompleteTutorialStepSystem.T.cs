/*
 * Shared frame of the tutorial completion systems: a subclass gives the trigger and the step type,
 * and may narrow Filter or IsComplete.
 */
using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Marks the current step of its own type complete when its condition holds over what was collected.</summary>
public abstract class CompleteTutorialStepSystem<TEntity>(Contexts contexts, IContext<TEntity> context) : ReactiveSystem<TEntity>(context)
    where TEntity : Entity
{
    protected readonly Contexts _contexts = contexts;

    protected abstract TutorialType Type { get; }

    protected override void Execute(List<TEntity> entities)
    {
        var meta = _contexts.trafficPuzzleMeta;
        // Events that arrive with no step running, or during a step of another type, are dropped
        // and not kept for later.
        if (!meta.hasTrafficPuzzleTutorialStep || meta.trafficPuzzleTutorialStep.Data.Type != Type) return;
        if (IsComplete(entities, meta.trafficPuzzleTutorialStep.Data)) meta.trafficPuzzleTutorialStepEntity!.isTrafficPuzzleTutorialStepComplete = true;
    }

    /// <summary>
    /// By default any event that passed the filter completes the step.
    /// </summary>
    protected virtual bool IsComplete(List<TEntity> entities, TutorialStepData step) => true;
}

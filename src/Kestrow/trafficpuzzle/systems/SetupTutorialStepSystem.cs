using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Sets a step of its own type up when it becomes the current step.</summary>
public abstract class SetupTutorialStepSystem(Contexts contexts) : ReactiveSystem<TrafficPuzzleMetaEntity>(contexts.trafficPuzzleMeta)
{
    protected readonly Contexts _contexts = contexts;

    protected abstract TutorialType Type { get; }

    protected override ICollector<TrafficPuzzleMetaEntity> GetTrigger(IContext<TrafficPuzzleMetaEntity> context) =>
        context.CreateCollector(TrafficPuzzleMetaMatcher.TrafficPuzzleTutorialStep.Added());

    protected override void Execute(List<TrafficPuzzleMetaEntity> entities)
    {
        var step = entities[^1];
        if (step.trafficPuzzleTutorialStep.Data.Type == Type) Start(step, step.trafficPuzzleTutorialStep.Data);
    }

    protected abstract void Start(TrafficPuzzleMetaEntity step, TutorialStepData data);

    /// <summary>The visuals configuration of the visit, holding the step views' templates.</summary>
    protected VisualsConfig Visuals => _contexts.trafficPuzzleMeta.trafficPuzzleVisualsConfig.Value;
}

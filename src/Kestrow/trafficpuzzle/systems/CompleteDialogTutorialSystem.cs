using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>A dialog without a button ends with the next car placed; one with a button ends through it.</summary>
public sealed class CompleteDialogTutorialSystem(Contexts contexts) : CompleteTutorialStepSystem<TrafficPuzzleEntity>(contexts, contexts.trafficPuzzle)
{
    protected override TutorialType Type => TutorialType.ShowDialog;

    protected override ICollector<TrafficPuzzleEntity> GetTrigger(IContext<TrafficPuzzleEntity> context) => context.CreateCollector(TrafficPuzzleMatcher.TrafficPuzzlePlaced.Added());

    protected override bool Filter(TrafficPuzzleEntity entity) => entity.isTrafficPuzzlePlaced;

    protected override bool IsComplete(List<TrafficPuzzleEntity> entities, TutorialStepData step) => step.DialogTemplate is not { HasButton: true };
}

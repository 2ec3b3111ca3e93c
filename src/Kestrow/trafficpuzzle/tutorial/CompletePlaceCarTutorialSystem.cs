/*
 * Completes the current PlaceCar step as soon as an entity gains the placed flag; the inherited
 * IsComplete accepts whatever placement was collected.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class CompletePlaceCarTutorialSystem(Contexts contexts) : CompleteTutorialStepSystem<TrafficPuzzleEntity>(contexts, contexts.trafficPuzzle)
{
    protected override TutorialType Type => TutorialType.PlaceCar;

    protected override ICollector<TrafficPuzzleEntity> GetTrigger(IContext<TrafficPuzzleEntity> context) => context.CreateCollector(TrafficPuzzleMatcher.TrafficPuzzlePlaced.Added());
}

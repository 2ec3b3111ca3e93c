/*
 * Ends a place-car tutorial step when a car is placed. IsComplete is inherited, so any placement
 * counts, whichever car it is and wherever it stands.
 */
using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

public sealed class CompletePlaceCarTutorialSystem(Contexts contexts) : CompleteTutorialStepSystem<TrafficPuzzleEntity>(contexts, contexts.trafficPuzzle)
{
    protected override TutorialType Type => TutorialType.PlaceCar;

    protected override ICollector<TrafficPuzzleEntity> GetTrigger(IContext<TrafficPuzzleEntity> context) => context.CreateCollector(TrafficPuzzleMatcher.TrafficPuzzlePlaced.Added());
}

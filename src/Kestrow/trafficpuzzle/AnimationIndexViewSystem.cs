using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The appear order of a new board's cars and the goal pulses reach the car views as their animation delays.</summary>
[FilterHas(nameof(TrafficPuzzleMatcher.TrafficPuzzleView))]
[FilterLacks(nameof(TrafficPuzzleMatcher.TrafficPuzzleGoalHighlight))]
public sealed class AnimationIndexViewSystem(Contexts contexts) : ReactiveSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle)
{
    protected override ICollector<TrafficPuzzleEntity> GetTrigger(IContext<TrafficPuzzleEntity> context) =>
        context.CreateCollector(TrafficPuzzleMatcher.TrafficPuzzleAnimationIndex.Added());

    protected override void Execute(List<TrafficPuzzleEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (entity.trafficPuzzleView.Value is CarView car) car.Appear(entity.trafficPuzzleAnimationIndex.Value);
        }
    }
}

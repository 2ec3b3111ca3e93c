using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Chooses the next car as soon as cars match; no feature of the mode adds it.</summary>
public sealed class NextCarTypeAfterMatchSystem(Contexts contexts)
    : NextCarTypeSystemBase<TrafficPuzzleEntity>(contexts, contexts.trafficPuzzle)
{
    protected override ICollector<TrafficPuzzleEntity> GetTrigger(IContext<TrafficPuzzleEntity> context) =>
        context.CreateCollector(TrafficPuzzleMatcher.TrafficPuzzleMatch.Added());

    protected override bool Filter(TrafficPuzzleEntity entity) => entity.isTrafficPuzzleMatch;
}

/*
 * Passes a blockage from one phase to another: whenever the source component is set or replaced,
 * the system adds itself to the target set or takes itself out, depending on whether the source is
 * empty.
 */
using Kestrow;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Keeps its own token in the target set exactly while the source set holds anything.</summary>
public abstract class InheritBlockerSystem(Contexts contexts, IMatcher<TrafficPuzzleMetaEntity> sourceMatcher, PhaseSet source, PhaseSet target)
    : DefaultReactiveSystem<TrafficPuzzleMetaEntity>(contexts.trafficPuzzleMeta)
{
    private readonly IMatcher<TrafficPuzzleMetaEntity> _sourceMatcher = sourceMatcher;

    public IMatcher<TrafficPuzzleMetaEntity> BlockerMatcher => _sourceMatcher;

    protected override ICollector<TrafficPuzzleMetaEntity> GetTrigger(IContext<TrafficPuzzleMetaEntity> context) =>
        context.CreateCollector(_sourceMatcher.Added());

    protected override void Execute(List<TrafficPuzzleMetaEntity> entities)
    {
        // The system instance is the token, so removing it leaves blockers put there by other
        // systems in place.
        if (source.IsEmpty) target.Remove(this);
        else target.Add(this);
    }
}

/*
 * Runs as a phase over the helipads that are not yet level elements and completes those with no
 * level element in their area. The flags set on completion take a helipad out of later runs.
 */
using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Completes every helipad whose four cells hold no piece; a completed helipad occupies its cells from then on.</summary>
public sealed class CompleteHelipadSystem : PhaseSystem
{
    private readonly IGroup<TrafficPuzzleEntity> _incompleteHelipadGroup;
    private readonly List<TrafficPuzzleEntity> _incompleteHelipadBuffer = new();

    public CompleteHelipadSystem(Contexts contexts) : base(contexts, TrafficPuzzleMetaMatcher.TrafficPuzzleCompleteHelipadBlockers,
        PhaseSet.CompleteHelipad(contexts.trafficPuzzleMeta), () => contexts.trafficPuzzleMeta.SetTrafficPuzzleCompleteHelipadBlockers(new HashSet<object>()))
    {
        // Completion sets the level-element flag, so a finished helipad leaves this group and is
        // not completed again.
        _incompleteHelipadGroup = contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher
            .AllOf(TrafficPuzzleMatcher.TrafficPuzzleHelipad, TrafficPuzzleMatcher.TrafficPuzzlePosition, TrafficPuzzleMatcher.TrafficPuzzleSize)
            .NoneOf(TrafficPuzzleMatcher.TrafficPuzzleLevelElement));
    }

    protected override void Run()
    {
        var board = _contexts.trafficPuzzle;
        // The loop walks the buffer, because setting the flag below changes the group's
        // membership.
        foreach (var helipad in _incompleteHelipadGroup.GetEntities(_incompleteHelipadBuffer))
        {
            // One remaining element is enough to leave the helipad for a later run.
            if (board.GetLevelElementsWithin(helipad.trafficPuzzlePosition.Value, helipad.trafficPuzzleSize.Value).Count > 0) continue;
            helipad.isTrafficPuzzleCompleteHelipad = true;
            helipad.isTrafficPuzzleLevelElement = true;
        }
    }
}

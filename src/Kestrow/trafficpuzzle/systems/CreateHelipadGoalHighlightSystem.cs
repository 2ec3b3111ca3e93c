/*
 * Highlights the helipad goal in the UI, then each helipad together with the pieces standing on
 * it.
 */
using Kestrow;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

public sealed class CreateHelipadGoalHighlightSystem(Contexts contexts) : GoalHighlightSystem(contexts)
{
    protected override void Execute(List<TrafficPuzzleMetaEntity> entities)
    {
        if (_contexts.trafficPuzzleMeta.GetEntityWithTrafficPuzzleGoalType(GoalType.Helipads) is { } goal) goal.isTrafficPuzzleUiHighlight = true;
        var board = _contexts.trafficPuzzle;
        var k = 0;
        foreach (var helipad in board.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleHelipad).GetEntities())
        {
            if (helipad.isTrafficPuzzleGoalHighlight) continue;
            // Pieces take the index of their helipad, so both share one animation step. A piece
            // reaching over two newly lit helipads ends up with the later index.
            foreach (var piece in board.GetLevelElementsWithin(helipad.trafficPuzzlePosition.Value, helipad.trafficPuzzleSize.Value))
            {
                piece.isTrafficPuzzleGoalHighlight = true;
                piece.ReplaceTrafficPuzzleAnimationIndex(k);
            }
            helipad.isTrafficPuzzleGoalHighlight = true;
            helipad.ReplaceTrafficPuzzleAnimationIndex(k);
            // Counted per newly lit helipad, not per piece.
            k++;
        }
    }
}
